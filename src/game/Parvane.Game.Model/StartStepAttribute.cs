namespace Parvane.Game;

/// <param name="order">Steps run in ascending order; the first scene opens at <see cref="FirstScene"/>.</param>
[AttributeUsage(AttributeTargets.Class)]
public sealed class StartStepAttribute(int order) : Attribute
{
    public const int FirstScene = 1000;

    public int Order { get; } = order;
}
