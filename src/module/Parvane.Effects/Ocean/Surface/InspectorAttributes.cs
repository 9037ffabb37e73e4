namespace Kelvo.Nature;

// Markers that tell an authoring tool how to offer a field. They do nothing at run time.
[AttributeUsage(AttributeTargets.Field)]
public abstract class DecoratedPropertyAttribute : Attribute;

[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public abstract class DecoratorAttribute : Attribute
{
    public int order;
}

public sealed class DecoratedFieldAttribute : DecoratedPropertyAttribute;

/// <summary>The value is applied when editing ends, not with each key.</summary>
public sealed class DelayedAttribute : DecoratedPropertyAttribute;

/// <summary>Offered as a slider, whose travel is raised to <see cref="power"/>.</summary>
public sealed class RangeAttribute(float minimum, float maximum, float power = 1) : DecoratedPropertyAttribute
{
    public readonly float minimum = minimum, maximum = maximum, power = power;
}
