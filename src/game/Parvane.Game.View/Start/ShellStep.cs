/*
 * Creates the shell before telling SceneDirector to fill its bar.
 */
namespace Parvane.Game;

[StartStep(10)]
internal sealed class ShellStep : IStartStep
{
    public Task Run(Scene root)
    {
        Shell.Create();
        SceneDirector.FillBar();
        return Task.CompletedTask;
    }
}
