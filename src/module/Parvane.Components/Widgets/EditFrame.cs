namespace Parvane.Components;

/// <summary>The photo-frame prop: a picture shaped by a mask, with the date on which it was uploaded.</summary>
public sealed class EditFrame : Script
{
    public SpriteRenderer EditSpriteRenderer = null!;
    public SpriteMask EditSpriteRendererMask = null!;
    public SceneObject SpriteOutsideMaskBg = null!;
    public MeshRenderer FrameRenderer = null!;
    public SceneObject? BgPanel;

    /// <summary>Its parent is the date plate.</summary>
    public Text DateText = null!;

    public ModelObserver? LookModelObserver;
    public ModelObserver? EditModelObserver;

    /// <param name="setSprite">Null shows the mask's own sprite.</param>
    public void SetSpriteImg(Sprite? setSprite, Vector3 scale) =>
        (EditSpriteRenderer.Sprite, EditSpriteRenderer.Transform.LocalScale) = (setSprite ?? EditSpriteRendererMask.Sprite, scale);

    /// <param name="isShowOutsideMask">True for editing, false for viewing.</param>
    public void ShowMask(bool isShowOutsideMask)
    {
        EditSpriteRenderer.Owner.Active = FrameRenderer.Enabled = !isShowOutsideMask;
        SpriteOutsideMaskBg.Active = isShowOutsideMask;
        if (isShowOutsideMask)
            EditSpriteRenderer.Transform.LocalScale = Vector3.One;
        DateText.Owner.Active = !isShowOutsideMask;
        DateText.Owner.Parent?.Active = !isShowOutsideMask;
    }

    /// <param name="imageTimer">Unix time in milliseconds; 0 or less when unknown.</param>
    public void LookFrame(long imageTimer)
    {
        bool isKnown = imageTimer > 0 && imageTimer <= DateTimeOffset.MaxValue.ToUnixTimeMilliseconds();
        DateText.Value = isKnown ? DateTimeOffset.FromUnixTimeMilliseconds(imageTimer).UtcDateTime.ToString() : "未知上传时间";
        DateText.Owner.Active = true;
    }

    protected override void OnWake()
    {
        EditSpriteRenderer.Transform.LocalRotation = Rotations.Euler(0, 180, 0);
        Owner.Get<HighlightEffect>()?.IsOn = false;
    }
}
