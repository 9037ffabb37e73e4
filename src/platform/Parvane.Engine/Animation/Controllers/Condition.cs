namespace Parvane.Engine.Animation;

/// <summary>Holds while a parameter is above the threshold or, with <paramref name="Above"/> false, while it is not.</summary>
public readonly record struct Condition(string Parameter, bool Above, float Threshold)
{
    public static Condition Is(string parameter, bool value = true) => new(parameter, value, 0);
}
