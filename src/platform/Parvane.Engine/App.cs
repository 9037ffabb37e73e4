using Parvane.Engine.Devices;

namespace Parvane.Engine;

/// <summary>The state of the application as a whole.</summary>
public static class App
{
    public static IWindow Window => Options.Window;

    /// <summary>In pixels.</summary>
    public static int ScreenWidth => Window.Width;

    /// <summary>In pixels.</summary>
    public static int ScreenHeight => Window.Height;

    public static Vector2 ScreenSize => new(ScreenWidth, ScreenHeight);

    public static bool IsPortrait => ScreenHeight > ScreenWidth;

    /// <summary>Frames a second that the main loop paces itself to; 0 or less is as fast as it goes.</summary>
    public static int TargetFrameRate
    {
        get => EngineRuntime.Current.TargetFrameRate;
        set => EngineRuntime.Current.TargetFrameRate = value;
    }

    /// <summary>Whether frames go on while the window is minimised.</summary>
    public static bool RunInBackground
    {
        get => EngineRuntime.Current.RunInBackground;
        set => EngineRuntime.Current.RunInBackground = value;
    }

    /// <summary>The player's own, writable folder.</summary>
    public static string PersistentDataFolder => Options.PersistentDataFolder;

    /// <summary>The files shipped with the application.</summary>
    public static string ReadOnlyDataFolder => Options.ReadOnlyDataFolder;

    /// <summary>The scene that the player asked to begin with, if any.</summary>
    public static string? RequestedScene => Options.RequestedScene;

    /// <summary>The scene that the game has finished setting up; null while it is on its way to one.</summary>
    public static string? ReadyScene
    {
        get => EngineRuntime.Current.ReadyScene;
        set => EngineRuntime.Current.ReadyScene = value;
    }

    public static bool IsBatchMode => Options.IsBatchMode;

    public static string GraphicsInterface => Options.Graphics.Name;

    public static bool HasGraphics => Options.Graphics is not NullGraphicsDevice;

    public static Reachability Reachability => Options.Reachability();

    /// <summary>True while the engine shuts down; nothing new should be created then.</summary>
    public static bool IsQuitting => EngineRuntime.Current.IsQuitting;

    private static EngineOptions Options => EngineRuntime.Current.Options;

    /// <summary>Quits after this frame as a failure, with one line that tells the player why.</summary>
    public static void Abort(string reason) => EngineRuntime.Current.AbortReason = reason;
}
