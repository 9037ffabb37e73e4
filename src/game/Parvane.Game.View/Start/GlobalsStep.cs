/*
 * Adds the GlobalComponent that FirstSceneStep fetches from the same root.
 */
namespace Parvane.Game;

[StartStep(0)]
internal sealed class GlobalsStep : IStartStep
{
    public Task Run(Scene root)
    {
        root.AddComponent<GlobalComponent>();
        return Task.CompletedTask;
    }
}
