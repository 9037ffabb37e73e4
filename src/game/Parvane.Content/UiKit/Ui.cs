using Parvane.Engine.UI;

namespace Parvane.Content.UiKit;

/// <summary>
/// The kit that every screen is built from. Each maker adds a child to a rectangle and returns it; placing calls follow:
/// <c>panel.Button("Save", "Save").At(1, 0, -16, 16, 140, 48)</c>. The scene bar takes the top 56 units' centre.
/// </summary>
public static partial class Ui
{
    /// <summary>The ground of cells, fields and quiet buttons.</summary>
    public static readonly Color Mist = Color.Hex(0xF0EAFA);

    /// <summary>For secondary text.</summary>
    public static readonly Color Muted = Color.Hex(0x84799B);

    public static readonly Vector2 Centre = new(0.5f);

    /// <summary>A canvas over the whole screen, at least 1280 x 720 units large (720 x 1280 in portrait).</summary>
    public static UiRect Screen(SceneObject parent, string name, int order = 0) =>
        new SceneObject(name, parent) { Layer = Layers.UI }.Add<Canvas>(canvas => canvas.SortingOrder = order).Rect;

    /// <summary>A canvas standing in the scene, read from its -z side.</summary>
    public static UiRect Sign(SceneObject parent, string name, Vector2 size, float metresPerUnit)
    {
        UiRect rect = new SceneObject(name, parent).Add<Canvas>(canvas => canvas.Mode = CanvasMode.World).Rect;
        (rect.SizeDelta, rect.Transform.LocalScale) = (size, new Vector3(metresPerUnit));
        return rect;
    }

    /// <summary>An empty rectangle that covers its parent until it is placed.</summary>
    public static UiRect Node(this UiRect parent, string name) =>
        new SceneObject(name, parent.Owner) { Layer = parent.Owner.Layer }.Add<UiRect>().Inset(0);

    /// <summary>Pins it by the same point of itself and its parent: (0, 0) is the lower left, (1, 1) the upper right.</summary>
    public static T At<T>(this T part, float pinX, float pinY, float x, float y, float width, float height) where T : Component
    {
        part.Owner.Require<UiRect>().Pin(new Vector2(pinX, pinY), new Vector2(x, y), new Vector2(width, height));
        return part;
    }

    /// <summary>Centres it at that size; inside a layout only the size counts.</summary>
    public static T Sized<T>(this T part, float width, float height) where T : Component => part.At(0.5f, 0.5f, 0, 0, width, height);

    public static T Inset<T>(this T part, float margin) where T : Component => part.Inset(margin, margin, margin, margin);

    public static T Inset<T>(this T part, float left, float bottom, float right, float top) where T : Component
    {
        part.Owner.Require<UiRect>().Stretch(left, bottom, right, top);
        return part;
    }

    /// <summary>A band across its parent, <paramref name="y"/> from the top (edge 1, y negative) or the bottom (edge 0).</summary>
    public static T Across<T>(this T part, float edge, float y, float height, float margin = 0) where T : Component
    {
        UiRect rect = part.At(0.5f, edge, 0, y, -2 * margin, height).Owner.Require<UiRect>();
        (rect.AnchorMin, rect.AnchorMax) = (new Vector2(0, edge), new Vector2(1, edge));
        return part;
    }

    public static T Hidden<T>(this T part) where T : Component
    {
        part.Owner.Active = false;
        return part;
    }

    /// <summary>A rounded rectangle; a radius of half its height or more makes a pill.</summary>
    public static Image Box(this UiRect parent, string name, Color color, float radius = 14) =>
        parent.Slices(name, UiArt.Round, color, radius / UiArt.CornerPixels);

    public static Image Frame(this UiRect parent, string name, Color color, float radius = 14) =>
        parent.Slices(name, UiArt.Outline, color, radius / UiArt.CornerPixels);

    /// <summary>A rounded card that floats on a soft shadow.</summary>
    public static UiRect Panel(this UiRect parent, string name, float radius = 20, Color? color = null)
    {
        const float reach = UiArt.ShadowPixels * 0.6f;
        UiRect panel = parent.Node(name);
        Image shadow = panel.Slices("Shadow", UiArt.Shadow, Palette.Plum with { A = 0.22f }, 0.6f);
        (shadow.Inset(-reach, -reach - 3, -reach, -reach + 3).RaycastTarget, shadow.Hollow) = (false, true);
        panel.Box("Ground", color ?? Palette.Snow, radius);
        return panel;
    }

    public static Image Picture(this UiRect parent, string name, Sprite? sprite, Color? color = null) =>
        parent.Node(name).Owner.Add<Image>(image =>
            (image.Sprite, image.Color, image.RaycastTarget) = (sprite, color ?? Color.White, false));

    public static Image Picture(this UiRect parent, Icon icon, Color? color = null) =>
        parent.Picture(icon.ToString(), UiArt.Of(icon), color);

    /// <param name="align">0 is left, 0.5 centred, 1 right.</param>
    public static Text Label(
        this UiRect parent, string name, string text, float size = 18, float align = 0, bool bold = false, Color? color = null) =>
        parent.Node(name).Owner.Add<Text>(label =>
            (label.Value, label.FontSize, label.Alignment, label.Bold, label.Color) =
                (text, size, new Vector2(align, 0.5f), bold, color ?? Palette.Ink));

    /// <summary>Makes the rectangle line up its children.</summary>
    public static UiRect Lined(this UiRect rect, LayoutKind kind, float spacing, Vector2? alignment = null, float padding = 0) =>
        rect.Owner.Add<LayoutGroup>(group =>
        {
            (group.Kind, group.Alignment) = (kind, alignment ?? Centre);
            (group.Spacing, group.Padding) = (new Vector2(spacing), new Vector2(padding));
        }).Rect;

    /// <summary>Makes a text or a lined rectangle as wide as its content.</summary>
    public static T Snug<T>(this T part) where T : Component
    {
        part.Owner.Add<ContentSizeFitter>().FitWidth = true;
        return part;
    }

    private static Image Slices(this UiRect parent, string name, Sprite sprite, Color color, float scale) =>
        parent.Node(name).Owner.Add<Image>(image => (image.Sprite, image.Color, image.BorderScale) = (sprite, color, scale));
}
