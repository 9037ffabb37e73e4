namespace Parvane.Framework;

/// <summary>Marks a configuration table, which is stored as JSON under its type's name.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ConfigAttribute : Attribute;
