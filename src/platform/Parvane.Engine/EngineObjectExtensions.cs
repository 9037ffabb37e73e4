/*
 * Tests for null and destruction in one call, which also works on a null reference.
 */
using System.Diagnostics.CodeAnalysis;

namespace Parvane.Engine;

public static class EngineObjectExtensions
{
    /// <summary>Neither null nor destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this EngineObject? target) => target is { IsAlive: true };
}
