/*
 * Connects the catalogue panel's buttons and toggles to the lists, and slides the panel up and
 * down. A tab or mode button opens a tab afresh through OpenTab, while a toggle keeps the current
 * category and only refills it through RefreshShow. The panel's optionType and currentOptionType
 * are shared with the list code, so handlers set them before they fill a list.
 */
using Parvane.Loader;
using VandrelEngine;

namespace ScrollView;

public sealed partial class DataInit
{
    private const float SlideSeconds = 0.5f;

    /// <summary>The three tab buttons; the second child of each is its highlight.</summary>
    public SceneObject[] btnObjs = [];

    public Button indoorBtn = null!, outdoorBtn = null!, generalBtn = null!;
    public Button? shopButton, bagButton;

    /// <summary>A pair of which one is lit: each has its unlit picture as first child and its lit one as second.</summary>
    public Button? dressButton, extensionButton;

    public Button downBtn = null!, upBtn = null!, DiamondAddBtn = null!;
    public Image opetionImage = null!;

    /// <summary>One for each tab.</summary>
    public Sprite[] opetionSpr = [];

    public Toggle shopToogle = null!, warehouseToogle = null!, allToogle = null!;

    /// <summary>The part of the panel that slides.</summary>
    public Transform ProceduralParent = null!;

    /// <summary>Where it stands: 0 shown, 1 hidden. They are its siblings.</summary>
    public Transform[] ProceduralAniPostion = [];

    /// <summary>
    /// Index of the tab button whose highlight is lit, kept so that Highlight can put out just that
    /// one.
    /// </summary>
    private int lastSelect;
    private Tween? slide;

    /// <summary>The panel is raised.</summary>
    public bool upState { get; private set; } = true;

    protected override void OnFirstFrame()
    {
        indoorBtn.Clicked += () => PressTab(TabType.type1);
        outdoorBtn.Clicked += () => PressTab(TabType.type2);
        generalBtn.Clicked += () => PressTab(TabType.type3);
        shopButton?.Clicked += () => PressMode(OptionType.shop);
        bagButton?.Clicked += () => PressMode(OptionType.warehouse);
        dressButton?.Clicked += () => Light(dressButton, extensionButton);
        extensionButton?.Clicked += () => Light(extensionButton, dressButton);
        upBtn.Clicked += Raise;
        downBtn.Clicked += Lower;
        DiamondAddBtn.Clicked += NativeAPI.OpenNativePayPage;

        Wire(shopToogle, OptionType.shop);
        Wire(warehouseToogle, OptionType.warehouse);
        Wire(allToogle, OptionType.all);
        // Matches the initial upState of true: position 0 is the shown one.
        ProceduralParent.LocalPosition = ProceduralAniPostion[0].LocalPosition;
    }

    private static void Light(Button lit, Button? unlit)
    {
        (lit.Owner.Children[0].Active, lit.Owner.Children[1].Active) = (false, true);
        if (unlit is not null)
            (unlit.Owner.Children[0].Active, unlit.Owner.Children[1].Active) = (true, false);
    }

    private void Wire(Toggle toggle, OptionType mode)
    {
        // Set before the handler is attached, so this first setting does not run SwitchMode.
        toggle.IsOn = mode == OptionType.all;
        toggle.Interactable = !toggle.IsOn;
        toggle.Changed += on =>
        {
            // Toggles that SwitchMode turns off end here and start no switch of their own.
            if (on)
                SwitchMode(toggle, mode);
        };
    }

    private void SwitchMode(Toggle chosen, OptionType mode)
    {
        // The chosen toggle is locked while it is on, so a tap cannot turn it off and leave no
        // mode chosen.
        foreach (Toggle toggle in (ReadOnlySpan<Toggle>)[shopToogle, warehouseToogle, allToogle])
            (toggle.IsOn, toggle.Interactable) = (toggle == chosen, toggle != chosen);
        optionType = mode;
        // In the combined mode the origin depends on the entry, so ItemCellView.OnPointer sets it
        // when one is pressed.
        if (mode != OptionType.all)
            SetShopOrigin(mode == OptionType.shop);

        Highlight(currentOptionType);
        if (currentSecondItemCellView is null)
            EngineLog.Error("当前二级目录为空");
        else
            RefreshShow(currentSecondItemCellView);
    }

    private void PressTab(TabType tab)
    {
        // The mode is also set directly below, so it does not depend on the toggle's handler
        // having run.
        allToogle.IsOn = true;
        (optionType, currentOptionType) = (OptionType.all, tab);
        OpenTab(tab);
        // OpenTab fills the list without touching this placeholder, which an earlier empty
        // category may have left on.
        onthingImage.Active = false;
    }

    private void PressMode(OptionType mode)
    {
        SetShopOrigin(mode == OptionType.shop);
        OpenFirstTab(mode);
    }

    /// <summary>
    /// The tab's enum number indexes both opetionSpr and btnObjs, so both arrays must follow the
    /// enum's order. The old highlight goes out before the new one is lit; in the other order,
    /// choosing the same tab twice would leave it dark.
    /// </summary>
    private void Highlight(TabType tab)
    {
        opetionImage.Sprite = opetionSpr[(int)tab];
        btnObjs[lastSelect].Children[1].Active = false;
        lastSelect = (int)tab;
        btnObjs[lastSelect].Children[1].Active = true;
        HomeBuild.Instance?.SetIndex(0, true);
    }

    private void Raise()
    {
        upBtn.Owner.Active = false;
        SlidePanel(up: true, thenShow: HomeBuild.Instance?.m_save);
    }

    private void Lower()
    {
        HomeBuild.Instance?.m_save?.Owner.Active = false;
        SlidePanel(up: false, thenShow: upBtn);
    }

    /// <summary>
    /// Starts from wherever the panel stands, so turning round halfway causes no jump. The
    /// direction in upState changes at once, but downBtn works again, and the button thenShow
    /// appears, only when the slide has completed.
    /// </summary>
    private void SlidePanel(bool up, Button? thenShow)
    {
        (downBtn.Interactable, upState) = (false, up);
        slide?.Stop();
        slide = Slide.Between(ProceduralParent, ProceduralParent.LocalPosition, ProceduralAniPostion[up ? 0 : 1], SlideSeconds);
        slide.Completed = () =>
        {
            downBtn.Interactable = true;
            thenShow?.Owner.Active = true;
        };
    }
}
