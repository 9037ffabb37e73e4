/*
 * Checks the log file through the real EngineLog calls: a test opens a LogFile in a temporary
 * folder, logs, and reads the files back from disk. One test floods a small cap from a single
 * thread, the other writes from several threads and reads while the log is still open. Disposing
 * the LogFile ends the writing, so the final checks come after the using block.
 */
namespace Parvane.Engine.Tests;

public class LogFileTests
{
    [Fact]
    public void The_log_keeps_its_newest_lines_within_its_cap_whatever_they_hold()
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory();
        using (new LogFile(Path.Combine(folder.FullName, "log"), capBytes: 1000))
        {
            for (int line = 0; line < 1000; line++)
                EngineLog.Error($"line {line}, cut in mid-character: \uD83D");
        }

        // The sum takes in each file of the folder, so lines moved out of the main one count too.
        // The lower bound rules out a log that empties itself on reaching its cap.
        Assert.InRange(folder.GetFiles().Sum(file => file.Length), 1000, 2100);
        Assert.Contains(folder.GetFiles(), file => File.ReadAllText(file.FullName).Contains("line 999"));
        folder.Delete(recursive: true);
    }

    [Fact]
    public void Lines_from_many_threads_all_reach_the_file_in_each_threads_order_and_show_while_it_is_open()
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory();
        string path = Path.Combine(folder.FullName, "log");
        using (new LogFile(path))
        {
            Parallel.For(0, 4, thread =>
            {
                for (int line = 0; line < 2000; line++)
                    EngineLog.Info($"thread {thread} line {line}");
            });
            EngineLog.Warning("last");

            // Read as another program would, while the game still runs.
            var waited = System.Diagnostics.Stopwatch.StartNew();
            while (!Read(path).Contains("Warning: last") && waited.Elapsed < TimeSpan.FromSeconds(10))
                Thread.Sleep(10);
            Assert.Contains("Warning: last", Read(path));
        }

        string[] lines = File.ReadAllLines(path);
        for (int thread = 0; thread < 4; thread++)
        {
            string mark = $"thread {thread} line ";
            // Parsing runs to the end of the line, so the number has to be the last thing on it.
            int[] order = [.. lines.Where(line => line.Contains(mark)).Select(line => int.Parse(line[(line.IndexOf(mark) + mark.Length)..]))];
            Assert.Equal(Enumerable.Range(0, 2000), order);
        }

        folder.Delete(recursive: true);
    }

    private static string Read(string path)
    {
        // The reader must share writing and deleting, or Windows refuses to open a file that the
        // log still holds open for writing.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        return reader.ReadToEnd();
    }
}
