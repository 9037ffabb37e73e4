using Parvane.Engine.Input;

namespace Parvane.Game;

public static class DirectionKeys
{
    /// <summary>WASD or the arrows: x is right and y forward, each -1, 0 or 1.</summary>
    public static Vector2 Held => new(Either(Key.D, Key.Right) - Either(Key.A, Key.Left), Either(Key.W, Key.Up) - Either(Key.S, Key.Down));

    private static int Either(Key key, Key other) => Keyboard.IsHeld(key) || Keyboard.IsHeld(other) ? 1 : 0;
}
