namespace Parvane.Loader;

public static class PathHelper
{
    public static string AppResPath => App.ReadOnlyDataFolder;

    public static string AppResPath4Web => App.ReadOnlyDataFolder;

    public static string AppHotfixResPath =>
        OperatingSystem.IsAndroid() || OperatingSystem.IsIOS() ? $"{App.PersistentDataFolder}/Parvane/" : AppResPath;
}
