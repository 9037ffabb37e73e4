namespace Parvane.Framework;

public enum SceneType
{
    None,

    /// <summary>The root of a fiber, which lasts as long as the game.</summary>
    Main,

    /// <summary>The place where the player is; released on leaving it.</summary>
    Current,
}
