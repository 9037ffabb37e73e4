/*
 * Checks how ReadConfigExtension turns text with pieces split by "|" into numbers, and which
 * conversions report a bad piece. The constructor routes Logger to the engine log, so each test
 * can compare the exact errors or their absence.
 */
using Parvane.Framework;
using Parvane.Loader;

namespace Parvane.Components.Tests.Relays;

public sealed class ReadConfigTests : IDisposable
{
    private readonly TestEngine engine = new();

    public ReadConfigTests() => World.Instance.AddSingleton<Logger>().Log = new EngineLogAdapter();

    public void Dispose()
    {
        World.Instance.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void A_piece_that_is_no_number_becomes_zero_and_is_logged()
    {
        Assert.Equal([1, 0, 0, -3, 0], ReadConfigExtension.StringToIntArr("1|x||-3|2.5")!);
        Assert.Equal([5_000_000_000], ReadConfigExtension.StringToLongList("5000000000"));
        Assert.Equal([2.5f, 0], ReadConfigExtension.StringToFloatArr("2.5|NaN")!);
        Assert.Null(ReadConfigExtension.StringToLongArr(""));
        // The first call accounts for three errors: "x", the empty piece and "2.5", which is no
        // integer. NaN and the empty text add one each.
        Assert.Equal(["格式转换失败:x", "格式转换失败:", "格式转换失败:2.5", "格式转换失败:NaN", "输入的数据为空，格式转换失败"], engine.Logged(LogLevel.Error));
    }

    [Theory]
    [InlineData("1|x|-0.5", 1, -0.5f)]
    [InlineData("1|2", 0, 0)]
    [InlineData(null, 0, 0)]
    public void A_vector_needs_three_pieces_and_is_read_in_silence(string? text, float x, float z)
    {
        Assert.Equal(new Vector3(x, 0, z), ReadConfigExtension.StringToFloat3(text));
        Assert.Empty(engine.Log);
    }
}
