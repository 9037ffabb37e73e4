using System.Text;

namespace Parvane.Engine;

/// <summary>Writes the engine log to a file. A full file becomes the ".old" one, so the two never outgrow twice the cap.</summary>
public sealed class LogFile : IDisposable
{
    private readonly Lock gate = new();
    private readonly string path;
    private readonly long capBytes;
    private StreamWriter? writer;

    public LogFile(string path, long capBytes = 2 << 20)
    {
        (this.path, this.capBytes) = (path, capBytes);
        writer = StartFile();
        EngineLog.Written += Write;
    }

    public void Dispose()
    {
        EngineLog.Written -= Write;
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
        }
    }

    private StreamWriter StartFile()
    {
        if (File.Exists(path))
            File.Move(path, path + ".old", overwrite: true);
        var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read | FileShare.Delete);

        // The writer's own encoding throws on half a surrogate pair, and nobody expects that of a log.
        return new StreamWriter(file, new UTF8Encoding()) { AutoFlush = true };
    }

    private void Write(LogEntry entry)
    {
        lock (gate)
        {
            try
            {
                writer?.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {entry.Level}: {entry.Message}");
                if (writer?.BaseStream.Position >= capBytes)
                {
                    writer.Dispose();
                    writer = StartFile();
                }
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // A full disk ends the log, not the game.
                writer = null;
            }
        }
    }
}
