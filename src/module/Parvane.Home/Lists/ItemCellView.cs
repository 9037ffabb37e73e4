/*
 * Shows one catalogue entry as a shop offer with a price or as owned stock with a count, and turns
 * a long press into a choice. The list fills a cell through SetData and may reuse it for another
 * record, so each filling renews the event subscriptions and sets the parts that differ by mode.
 * OnPointer only notes where a press begins; OnFrame then follows the finger and calls Choose,
 * which passes the cell to DataInit and reports its index to the list.
 */
using VandrelEngine;

namespace ScrollView;

/// <summary>One item of the list. A held press chooses it, when it is released or as soon as it is dragged out onto the scene.</summary>
public sealed class ItemCellView : CellView, IPointerHandler
{
    public SceneObject PriceParent = null!;
    public Text goldText = null!, DiamondText = null!, numText = null!, someTextText = null!;

    /// <summary>Both show the icon; the first only while the cell is selected.</summary>
    public Image selectObj = null!, itemImg = null!;

    public Image hightImage = null!, LockImage = null!;

    /// <summary>The grade badge.</summary>
    public Image layImage = null!;

    public Sprite[] laySprite = [];

    /// <summary>A press must last longer than this many seconds.</summary>
    public float mCheckTime = 0.25f;

    private DataInit _init = null!;
    private int _index = -1;
    private Action<int>? selectCallBack;
    /// <summary>
    /// A press that began on this cell is still open. It ends on release, on a choice, when the
    /// cell is disabled or when it receives another record.
    /// </summary>
    private bool mIsDown;
    private float mDownTime;

    public ItemCellViewData? _data { get; private set; }

    /// <summary>
    /// The limit itself is not enough: with 0.25, a press begun at 10.0 fails at 10.25 and passes
    /// at 10.3.
    /// </summary>
    private bool HeldLongEnough => Time.Now - mDownTime > mCheckTime;

    public void SetData(ItemCellViewData record, DataInit dataInit, int dataindex, bool isselect, Action<int> selectCallBack)
    {
        // A reused cell is still subscribed from its last filling, and adding the handlers again
        // would run them twice for each event.
        Unsubscribe();
        HomeBuild.Instance?.loadModuleSuccess += OnDownloaded;
        BuildingManager.Instance?.initAC += AddRefach;
        BuildingManager.Instance?.AddAC += reduceRefach;

        // A press belongs to the record that it began on.
        mIsDown &= record == _data;
        (_index, _init, _data, this.selectCallBack) = (dataindex, dataInit, record, selectCallBack);
        hightImage.Owner.Active = dataindex == dataInit.currentScelet;
        LockImage.Owner.Active = !record.canBuy;
        // Grades count from 1, so grade 1 takes laySprite[0]. A grade without a sprite, such as 0,
        // leaves the badge unchanged.
        layImage.Sprite = laySprite.ElementAtOrDefault(record.grander - 1) ?? layImage.Sprite;
        // Comes after the lock is set, because ShowStock hides it again for owned entries.
        if (record.optionType == OptionType.shop)
            ShowPrice(record);
        else if (record.optionType == OptionType.warehouse)
            ShowStock(record);

        if (record.texture is not null)
            selectObj.Sprite = itemImg.Sprite = record.texture;
        someTextText.Value = record.someText ?? "";
        selectObj.Owner.Active = isselect;
        PriceParent.GetAllInChildren<ContentSizeFitter>().ForEach(static fitter => fitter.Fit());
    }

    /// <summary>Shows the free count anew when the item is this warehouse entry's.</summary>
    public void AddRefach(string name)
    {
        // The free count is read from the catalogue. DataInit keeps its CountDown ahead of the
        // cells in initAC, so when a piece is taken from 10/10 this already reads 9/10.
        if (_data is { optionType: OptionType.warehouse } record && record.itemid == name)
            numText.Value = $"{_init.GetNum(name)}/{record.dataAllNum}";
    }

    public void reduceRefach(string name) => AddRefach(name);

    public void OnPointer(PointerEvent pointer)
    {
        if (pointer.Type != PointerEventType.Down || _data is null)
            return;
        // The combined list mixes both kinds, so the pressed entry, not the panel's mode, says
        // where the piece comes from.
        if (_data.optionType is OptionType.shop or OptionType.warehouse)
            DataInit.SetShopOrigin(_data.optionType == OptionType.shop);
        (mDownTime, mIsDown) = (Time.Now, true);
    }

    internal void ShowSelected(bool selected) => selectObj.Owner.Active = hightImage.Owner.Active = selected;

    protected override void OnFrame()
    {
        if (_data is not { } record || Finger.First is not { } touch)
            return;

        // Handled before the mIsDown test: a drag has already cleared that flag in Choose, and the
        // list would otherwise stay locked after it.
        bool released = touch.Phase == TouchPhase.Ended;
        if (released)
            _init.scrollerItemParent.CanScroll = true;
        if (!mIsDown)
            return;

        // Updated ahead of the exits below, so a release also ends the press on a locked or
        // missing item.
        mIsDown = !released;
        if (record is { optionType: OptionType.shop, canBuy: false })
            return;
        // A missing model is reported once, at the release, instead of in every frame of the
        // press. A loaded one is chosen after a long enough hold, either at the release or once
        // the finger has left the UI; a short tap does nothing.
        if (released && !record.loadModule)
            EngineLog.Error("模型未下载");
        else if (record.loadModule && HeldLongEnough && (released || !Finger.IsOverUi))
            Choose(record, dragged: !released);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        // Otherwise a press cut short by hiding the cell would still count as open when it is
        // shown again.
        mIsDown = false;
    }

    protected override void OnDestroyed() => Unsubscribe();

    private void Choose(ItemCellViewData record, bool dragged)
    {
        // Ends the press at once, or a finger still dragging would choose the item again in the
        // next frame.
        mIsDown = false;

        // A piece in the player's hand counts as free until it has been put back.
        if (HomeBuild.Instance is { isEditing: true } home)
            home.VirtualCancelBuildingAction();
        // Shop entries need no stock. An owned one with none free stops here, before
        // selectCallBack, so the list is not told of a new selection.
        if (record.optionType == OptionType.warehouse && _init.GetNum(record.itemid) <= 0)
        {
            EngineLog.Info("当前物品数量为0");
            return;
        }

        if (dragged)
        {
            // Holds the list still while the piece is dragged; OnFrame releases it when the finger
            // lifts.
            _init.scrollerItemParent.CanScroll = false;
            _init.OnClickDrawCallBack(this);
        }
        else
        {
            _init.OnClickGoodCallBack(this);
        }

        selectCallBack?.Invoke(_index);
    }

    /// <summary>
    /// Sets the visibility of both the price and the count, as ShowStock does, because a reused
    /// cell may have shown the other kind before. The gold amount is written but stays hidden.
    /// </summary>
    private void ShowPrice(ItemCellViewData record)
    {
        numText.Owner.Active = goldText.Owner.Active = false;
        DiamondText.Owner.Active = PriceParent.Active = true;
        (goldText.Value, DiamondText.Value) = (Price.Text(record.Gold), Price.Text(record.Diamond));
    }

    private void ShowStock(ItemCellViewData record)
    {
        (numText.Owner.Active, PriceParent.Active, LockImage.Owner.Active) = (true, false, false);

        // In the combined list the record is a copy, whose own free count is that of the moment it was made.
        AddRefach(record.itemid);
        // Asks for the model of an owned entry that is neither buyable nor loaded, and does so at
        // each filling until loadModule is true. The answer arrives in OnDownloaded.
        if (record is { canBuy: false, loadModule: false, ID: { } id })
            HomeBuild.Instance?.loadModule?.Invoke(id);
    }

    private void OnDownloaded(string id)
    {
        if (_data is not { } record || id != record.ID)
            return;
        EngineLog.Error($"{id}_____{record.ID}");
        // From now on OnFrame lets this entry be chosen, and the cell needs no further download
        // events.
        record.loadModule = true;
        EngineLog.Error("下载完成");
        HomeBuild.Instance?.loadModuleSuccess -= OnDownloaded;
    }

    /// <summary>
    /// Runs before each filling and on destruction. Removing a handler that is not attached does
    /// nothing, so it also suits a cell that was never filled.
    /// </summary>
    private void Unsubscribe()
    {
        HomeBuild.Instance?.loadModuleSuccess -= OnDownloaded;
        BuildingManager.Instance?.initAC -= AddRefach;
        BuildingManager.Instance?.AddAC -= reduceRefach;
    }
}
