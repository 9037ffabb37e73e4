namespace Parvane.Packages;

public enum PlayMode
{
    /// <summary>The assets are read where they were authored, without any package files.</summary>
    EditorSimulate,

    /// <summary>Everything comes from the application.</summary>
    Offline,

    /// <summary>What the application lacks is downloaded and cached.</summary>
    Host,

    Web,
}
