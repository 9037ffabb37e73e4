namespace Parvane.Engine.Scenes;

/// <summary>
/// Marks what is saved in templates and copied by cloning. Public writable fields are authored without it; a private
/// field or a property needs it. On a class it makes instances nested records, which are saved and copied deeply.
/// Fields of any other class, and delegates, are run-time state.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class)]
public sealed class AuthoredAttribute : Attribute;

/// <summary>Marks a public field as run-time state, which is neither saved nor cloned.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotAuthoredAttribute : Attribute;
