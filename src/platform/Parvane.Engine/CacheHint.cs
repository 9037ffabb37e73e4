using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Parvane.Engine;

/// <summary>
/// Asks the processor to start loading memory that a loop will read a few steps on. Drawing visits renderers in an
/// order that jumps about memory, and in a large scene each visit would otherwise wait for its own load. A hint never
/// faults, so an object that the collector has moved since costs only the wasted load.
/// </summary>
internal static unsafe class CacheHint
{
    private const int Line = 64;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Fetch<T>(ref T item, int lines = 1)
    {
        if (Sse.IsSupported)
            FetchLines((byte*)Unsafe.AsPointer(ref item), lines);
    }

    /// <summary>The first lines of an object's fields.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Fetch(object? target, int lines = 1)
    {
        if (Sse.IsSupported && target is not null)
            FetchLines((byte*)Unsafe.As<object, nint>(ref target), lines);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void FetchLines(byte* at, int lines)
    {
        for (int i = 0; i < lines; i++)
            Sse.Prefetch0(at + i * Line);
    }
}
