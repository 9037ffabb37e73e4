/*
 * Feeds numbered lines to the log and reads the debug console's list to see which ones it shows.
 * Since each line is its own number, the texts of the shown cells tell the scroll position
 * directly.
 */
using Parvane.Engine.Input;
using Parvane.Engine.UI;

namespace Parvane.Engine.Tests.UI;

public sealed class DebugConsoleTests
{
    [Fact]
    public void The_console_follows_the_log_until_the_reader_scrolls_away()
    {
        using var engine = new TestEngine();
        SceneObject holder = new SceneObject("Global").Add<DebugConsole>().Owner;
        ScrollList list = holder.GetInChildren<ScrollList>(includeInactive: true)!;
        // Takes an index into the shown cells, so ^1 means the lowest visible line, not the last
        // one logged.
        string Line(Index place) => list.ShownCells[place].Owner.Require<Text>().Value;
        void Write(int from, int count)
        {
            EngineLog.Info(string.Join('\n', Enumerable.Range(from, count)));
            engine.Step();
        }

        Write(1, 5000);
        engine.Input.Send(new InputEvent(InputKind.KeyDown, Key: Key.Backquote));
        Write(5001, 100);
        Assert.Equal("5100", Line(^1));

        list.Position -= 1000;
        string reading = Line(0);
        Write(5101, 100);
        // New lines must leave the reader's place alone, even while old ones drop off the front.
        Assert.Equal(reading, Line(0));

        list.Position = 0;
        // Of 5200 lines the oldest left is 3201, so the console keeps the last 2000.
        Assert.Equal("3201", Line(0));
    }
}
