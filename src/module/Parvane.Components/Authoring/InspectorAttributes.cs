namespace Parvane;

/// <summary>Marks a method that an inspector offers as a button.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ButtonAttribute(string buttonName = "") : Attribute
{
    public string ButtonName { get; } = buttonName;
}

/// <summary>Marks a field that an inspector shows read-only.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EditDisabledAttribute : Attribute;
