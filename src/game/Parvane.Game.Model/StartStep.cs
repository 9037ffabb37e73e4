namespace Parvane.Game;

/// <summary>Something that the game does once, on starting. It carries a <see cref="StartStepAttribute"/>.</summary>
public interface IStartStep
{
    Task Run(Scene root);
}

/// <param name="order">Steps run in ascending order; the first scene opens at <see cref="FirstScene"/>.</param>
[AttributeUsage(AttributeTargets.Class)]
public sealed class StartStepAttribute(int order) : Attribute
{
    public const int FirstScene = 1000;

    public int Order { get; } = order;
}
