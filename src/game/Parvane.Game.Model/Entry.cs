using System.Runtime.CompilerServices;
using Parvane.Protocol;

namespace Parvane.Game;

/// <summary>Where the module hands over to the game code.</summary>
public static class Entry
{
    /// <summary>The top of the game's entity tree.</summary>
    public static Scene Root { get; private set; } = null!;

    public static void Start() => StartAsync().Detach();

    private static async Task StartAsync()
    {
        // The protocol's tables take about a quarter of a second to build. Built on a pool thread while the start goes
        // on, they are mostly ready when the login first needs them.
        _ = Task.Run(() => RuntimeHelpers.RunClassConstructor(typeof(Frames).TypeHandle));
        try
        {
            CodeTypes.Instance.RebuildCode();
            Root = FiberManager.Instance.Create("Main").Root;
            await World.Instance.AddSingleton<ConfigLoader>().LoadAsync();
            foreach ((Type step, _) in CodeTypes.Instance.Marked<StartStepAttribute>().OrderBy(marked => marked.Attribute.Order))
                await ((IStartStep)Activator.CreateInstance(step, nonPublic: true)!).Run(Root);
        }
        catch
        {
            Init.Instance.Screen?.Fail("The game could not start. The log in the data folder says why.");
            throw;
        }
    }
}
