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

        Assert.InRange(folder.GetFiles().Sum(file => file.Length), 1000, 2100);
        Assert.Contains(folder.GetFiles(), file => File.ReadAllText(file.FullName).Contains("line 999"));
        folder.Delete(recursive: true);
    }
}
