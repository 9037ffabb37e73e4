using Parvane.Avatars;

namespace Parvane.AvatarEditor;

public delegate void ColorChanged(Color color);

/// <summary>
/// The skin colour picker: a wheel with a handle, and a saturation slider. Its own rectangle is centred on the wheel,
/// whose pivot is its lower left corner and at whose centre the handle is anchored.
/// </summary>
public sealed class ColorSelector : UiComponent
{
    private const float WheelRadius = 200;
    private const float HandleDepth = 10;
    private const float LeastAlpha = 0.1f;
    private const float SameColorDistanceSquared = 9.9999994e-11f;

    public Graphic showRawImage = null!;
    public Graphic showRawImage_1 = null!;

    /// <summary>The wheel. Its object carries a <see cref="PointerEventTrigger"/>.</summary>
    public Image selectorImage = null!;

    /// <summary>The handle, a child of the wheel.</summary>
    public UiRect smallIcon = null!;

    public Slider slider = null!;
    public Camera? uiCamera;

    // Where the handle was, in the world, after the last accepted pick.
    private Vector3 oldposition;

    /// <summary>Raised with each new colour from the wheel, but not by the slider.</summary>
    public event ColorChanged? colorChanged;

    public Pixel mainColor { get; set; } = Color.White;

    /// <summary>The last colour from the wheel, whose saturation the slider varies.</summary>
    public Pixel tempColor { get; set; } = Color.White;

    /// <summary>Whose skin is recoloured; without one the picker only previews.</summary>
    public QuorvanCharacter? quorvanCharacter { get; set; }

    public void AddEventTrigger(SceneObject target, PointerEventType eventType, Action<PointerEvent> handler) =>
        target.Require<PointerEventTrigger>().Entries.Add((eventType, handler));

    /// <summary>Centres the handle and empties the slider, leaving the colours as they are.</summary>
    public void InitColorDisc()
    {
        smallIcon.Transform.LocalPosition = new Vector3(WheelRadius, WheelRadius, 0);
        slider.SetSilently(0);
    }

    public void Selector_Drag(PointerEvent eventData)
    {
        if (!uiCamera.Exists())
        {
            EngineLog.Error("UI相机为空");
            return;
        }

        Rect.TryFromScreen(eventData.Position, uiCamera, out Vector2 point);
        EngineLog.Info(FormattableString.Invariant($"X:{point.X} Y:{point.Y}"));
        if (point.Length() >= WheelRadius)
            EngineLog.Info("超出了");
        else if (TryMoveHandle(point, out Vector2 uv))
            Pick(WheelColorAt(uv));
    }

    /// <summary>The wheel shows no hover state.</summary>
    public void Selector_Enter(PointerEvent eventData)
    {
    }

    /// <inheritdoc cref="Selector_Enter"/>
    public void Selector_Exit(PointerEvent eventData)
    {
    }

    public void SliderChange(float value)
    {
        (float hue, _, float brightness) = ((Color)tempColor).ToHsv();
        mainColor = Color.FromHsv(hue, value, brightness);
        quorvanCharacter?.SetAvatarColor(mainColor);
    }

    protected override void OnFirstFrame()
    {
        AddEventTrigger(selectorImage.Owner, PointerEventType.Down, Selector_Drag);
        AddEventTrigger(selectorImage.Owner, PointerEventType.Enter, Selector_Enter);
        AddEventTrigger(selectorImage.Owner, PointerEventType.Exit, Selector_Exit);
        AddEventTrigger(selectorImage.Owner, PointerEventType.Drag, Selector_Drag);
        oldposition = smallIcon.Transform.Position;
        slider.Changed += SliderChange;
    }

    private bool TryMoveHandle(Vector2 point, out Vector2 uv)
    {
        Transform handle = smallIcon.Transform;
        smallIcon.AnchoredPosition = point;
        handle.LocalPosition = handle.LocalPosition with { Z = HandleDepth };
        uv = handle.LocalPosition.XY / selectorImage.Rect.Size;
        if (uv is not { X: >= 0 and <= 1, Y: >= 0 and <= 1 })
        {
            handle.Position = oldposition;
            return false;
        }

        oldposition = handle.Position;
        return true;
    }

    private Color WheelColorAt(Vector2 uv)
    {
        // At a share of exactly 1 the index lies one past the edge; the texture answers with the pixel on the edge.
        Texture2D wheel = selectorImage.Sprite!.Texture!;
        Color color = wheel[(int)(uv.X * wheel.Width), (int)(uv.Y * wheel.Height)];
        return color.A < LeastAlpha ? Color.White : color;
    }

    private void Pick(Color color)
    {
        if (Vector4.DistanceSquared(color.ToVector(), ((Color)mainColor).ToVector()) < SameColorDistanceSquared)
            return;

        // The slider's handler sets a colour of its own, so the slider goes first.
        slider.Value = color.ToHsv().Saturation;
        mainColor = color;
        showRawImage.Color = showRawImage_1.Color = mainColor;
        colorChanged?.Invoke(mainColor);
        tempColor = mainColor;
        quorvanCharacter?.SetAvatarColor(mainColor);
    }
}
