using System.Text;
using Parvane.Packages;

namespace Parvane.LocalServer;

/// <summary>The player's state and the file that keeps it. Not thread-safe.</summary>
internal sealed class PlayerStore(ServerOptions options, Func<PlayerState> newPlayer)
{
    private static readonly JsonParser Parser = new(JsonParser.Settings.Default.WithIgnoreUnknownFields(true));
    private static readonly JsonFormatter Formatter = new(JsonFormatter.Settings.Default.WithIndentation());

    private readonly string path = Path.Combine(options.DataFolder, "server", "player.json");
    private PlayerState? player;

    /// <summary>Read at first use. Change a clone and <see cref="Save"/> that.</summary>
    public PlayerState Player => player ??= Load() ?? newPlayer();

    /// <summary>Whenever the process dies, the file holds either the old state or the new.</summary>
    public void Save(PlayerState changed)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        AtomicFile.Save(path, Encoding.UTF8.GetBytes(Formatter.Format(changed)));
        player = changed;
    }

    private PlayerState? Load()
    {
        if (!File.Exists(path))
            return null;

        try
        {
            return Parser.Parse<PlayerState>(File.ReadAllText(path));
        }
        catch (Exception problem) when (problem is InvalidJsonException or InvalidProtocolBufferException)
        {
            string kept = $"{path}.damaged-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
            File.Move(path, kept, overwrite: true);
            options.Report($"The saved player cannot be read ({problem.Message}). It was kept as {kept}, and a new player starts.");
            return null;
        }
    }
}
