namespace Parvane.Game;

/// <summary>Something that the game does once, on starting. It carries a <see cref="StartStepAttribute"/>.</summary>
public interface IStartStep
{
    Task Run(Scene root);
}
