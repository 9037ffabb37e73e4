using System.Collections.Concurrent;
using System.Globalization;
using System.Text;

namespace Parvane.Engine;

/// <summary>
/// Writes the engine log to a file. A full file becomes the ".old" one, so the two never outgrow twice the cap.
/// </summary>
/// <remarks>
/// The lines are written on a thread of the file's own, a batch at a time: a home that loads writes four or five lines
/// for each of its pieces, and a write and flush for each line on the thread that logged it cost a load of 3,000 pieces
/// half as much again as the load itself. Each batch is flushed as soon as it is written, so a reader of the file, or a
/// game that is killed, misses at most the lines of the last few thousandths of a second.
/// </remarks>
public sealed class LogFile : IDisposable
{
    private const int BufferSize = 64 << 10;

    // How long the thread, once woken, lets lines gather: a burst then costs the threads that log it one wake in each
    // such span, not one for each line, which costs as much as the write did.
    private const int GatheringMilliseconds = 5;

    private readonly string path;
    private readonly long capBytes;
    private readonly ConcurrentQueue<(DateTime When, LogEntry Entry)> waiting = [];
    private readonly SemaphoreSlim arrived = new(0);
    private readonly Thread writing;
    private StreamWriter? writer;
    private long written;
    private volatile bool isClosing;
    private int isSignalled;

    public LogFile(string path, long capBytes = 2 << 20)
    {
        (this.path, this.capBytes) = (path, capBytes);
        writer = StartFile();
        writing = new Thread(WriteAll) { IsBackground = true, Name = "Log file" };
        writing.Start();
        EngineLog.Written += Write;
    }

    /// <summary>Writes every line logged so far, and closes the file.</summary>
    public void Dispose()
    {
        EngineLog.Written -= Write;
        if (isClosing)
            return;

        // The semaphore is not disposed: a line may still be on its way from another thread.
        isClosing = true;
        arrived.Release();
        writing.Join();
    }

    private StreamWriter StartFile()
    {
        if (File.Exists(path))
            File.Move(path, path + ".old", overwrite: true);
        var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read | FileShare.Delete, bufferSize: 1);
        written = 0;

        // The writer's own encoding throws on half a surrogate pair, and nobody expects that of a log.
        return new StreamWriter(file, new UTF8Encoding(), BufferSize);
    }

    private void Write(LogEntry entry)
    {
        waiting.Enqueue((DateTime.Now, entry));

        // One wake for a burst: the thread takes all that came before it cleared the signal.
        if (Interlocked.Exchange(ref isSignalled, 1) == 0)
            arrived.Release();
    }

    private void WriteAll()
    {
        while (true)
        {
            arrived.Wait();
            if (!isClosing)
                Thread.Sleep(GatheringMilliseconds);

            // Cleared before the queue is emptied, so that a line that comes while it is would wake the thread again.
            Interlocked.Exchange(ref isSignalled, 0);
            while (waiting.TryDequeue(out (DateTime When, LogEntry Entry) line))
                WriteLine(line.When, line.Entry);
            Flush();
            if (isClosing && waiting.IsEmpty)
                break;
        }

        writer?.Dispose();
        writer = null;
    }

    private void WriteLine(DateTime when, LogEntry entry)
    {
        if (writer is null)
            return;

        try
        {
            // In parts, so that no line is copied into a string of its own first.
            Span<char> start = stackalloc char[32];
            when.TryFormat(start, out int length, "HH:mm:ss.fff", CultureInfo.InvariantCulture);
            start[length++] = ' ';
            // By name, as ToString would box the level of every line.
            string level = Enum.GetName(entry.Level) ?? entry.Level.ToString();
            level.CopyTo(start[length..]);
            length += level.Length;
            start[length++] = ':';
            start[length++] = ' ';
            writer.Write(start[..length]);
            writer.WriteLine(entry.Message);

            // Counted as they will be encoded, half surrogate pairs included, since the writer still holds much of it.
            written += length + writer.Encoding.GetByteCount(entry.Message) + writer.NewLine.Length;
            if (written >= capBytes)
            {
                writer.Dispose();
                writer = StartFile();
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Abandon();
        }
    }

    private void Flush()
    {
        try
        {
            writer?.Flush();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Abandon();
        }
    }

    // A full disk ends the log, not the game.
    private void Abandon()
    {
        try
        {
            writer?.Dispose();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Its buffer could not be written either.
        }

        writer = null;
    }
}
