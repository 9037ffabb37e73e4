using System.Runtime.InteropServices;

namespace Parvane.Engine.Input;

/// <summary>The fingers on the screen in this frame, oldest first. The left mouse button is one, and the wheel a pinch of two.</summary>
public static class Touches
{
    public static ReadOnlySpan<Touch> All => CollectionsMarshal.AsSpan(EngineRuntime.Current.Input.Fingers.Touches);

    public static int Count => All.Length;
}
