namespace Parvane.Engine.Devices;

/// <summary>A window that is only a size, for batch mode, tools and tests.</summary>
public sealed class VirtualWindow(int width, int height) : IWindow
{
    public int Width { get; private set; } = width;
    public int Height { get; private set; } = height;
    public bool HasFocus { get; set; } = true;
    public bool CursorLocked { get; set; }
    public bool IsTakingText { get; private set; }

    public void Resize(int width, int height) => (Width, Height) = (width, height);

    public void BeginTextInput(Rect area) => IsTakingText = true;

    public void EndTextInput() => IsTakingText = false;
}
