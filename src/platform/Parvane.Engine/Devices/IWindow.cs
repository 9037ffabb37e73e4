namespace Parvane.Engine.Devices;

/// <summary>The surface that the game is shown on.</summary>
public interface IWindow
{
    /// <summary>In pixels, at least 1.</summary>
    int Width { get; }

    /// <summary>In pixels, at least 1.</summary>
    int Height { get; }

    bool HasFocus { get; }

    /// <summary>Hides the cursor and keeps it inside the window.</summary>
    bool CursorLocked { get; set; }

    void Resize(int width, int height);

    /// <summary>Starts delivering typed text. An input method opens beside <paramref name="area"/>, in screen pixels.</summary>
    void BeginTextInput(Rect area);

    void EndTextInput();
}
