/*
 * Lets a Monkey loose in the scenes and leaves it to fail the test at the first fault. One test
 * takes a new game for each scene and seed and plays with the server, without it and with it
 * again; the other draws for real and takes one game through all scenes.
 */
using Parvane.LocalServer;

namespace Parvane.Playthrough;

public sealed class MonkeyTests
{
    private static readonly string[] Scenes = ["lineup", "show", "shore", "workbench", "widgets", "home", "editor", "decorate"];

    /// <summary>One seed, or for a longer hunt those of a setting such as PARVANE_SEEDS=100-199.</summary>
    public static IEnumerable<object[]> Seeds()
    {
        // "100-199" gives 199 - 100 + 1 = 100 seeds. A single number is both first and last of the
        // array, so it gives one.
        int[] range = [.. (Environment.GetEnvironmentVariable("PARVANE_SEEDS") ?? "1").Split('-').Select(int.Parse)];
        return Enumerable.Range(range[0], range[^1] - range[0] + 1).Select(seed => new object[] { seed });
    }

    public static IEnumerable<object[]> ScenesAndSeeds() => from seed in Seeds() from scene in Scenes select new[] { scene, seed[0] };

    [Theory]
    [MemberData(nameof(ScenesAndSeeds))]
    public void Random_input_logs_no_exception_with_or_without_the_server(string scene, int seed)
    {
        using var game = new GameRun(scene);
        // Gives each pair its own seed: with eight scenes, seed 1 covers 8 to 15 and seed 2 goes
        // on at 16.
        var monkey = new Monkey(game, seed * Scenes.Length + Array.IndexOf(Scenes, scene));
        monkey.Play(scene, moves: 400);
        game.StopServers();
        monkey.Play(scene, moves: 100);
        using var back = new GameServer(game.ServerOptions);
        monkey.Play(scene, moves: 100);
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Nor_does_it_when_really_drawn(int seed)
    {
        using var game = new GameRun(Scenes[0], withGraphics: true);
        game.Engine.Window.Resize(480, 270);
        var monkey = new Monkey(game, seed);
        foreach (string scene in Scenes)
            monkey.Play(scene, moves: 20);
    }
}
