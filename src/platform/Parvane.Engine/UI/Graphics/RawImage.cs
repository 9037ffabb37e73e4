using Parvane.Engine.Rendering;

namespace Parvane.Engine.UI;

/// <summary>The whole of any texture, such as a camera's.</summary>
public sealed class RawImage : Graphic
{
    [Authored]
    public Texture? Picture { get; set => Change(ref field, value); }

    public override Texture? Texture => Picture;

    /// <summary>Becomes as many units large as the picture has pixels.</summary>
    public void TakeNativeSize()
    {
        if (Picture is not null)
            (Rect.AnchorMax, Rect.SizeDelta) = (Rect.AnchorMin, new Vector2(Picture.Width, Picture.Height));
    }

    protected override void Populate(List<UiVertex> stream) => AddQuad(stream, Rect.Area, new Rect(0, 0, 1, 1), Color);
}
