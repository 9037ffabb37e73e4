/*
 * Checks that compiled programs kept on disk are reused when intact and replaced when not.
 * DrawOnce plays one whole start of the engine over the shared folder and returns the colour at
 * the picture's centre, while Kept snapshots the files between starts. A test draws once to fill
 * the folder, may spoil the files through Damage, then draws again and compares the bytes on disk
 * with the snapshot.
 */
using System.Security.Cryptography;
using Parvane.Engine.Rendering;

namespace Parvane.Engine.Tests.Rendering;

/// <summary>Each start is an engine of its own, with a context of its own, over one folder of kept programs.</summary>
public sealed class ProgramCacheTests : IDisposable
{
    // A kept program: a 44-byte header, the driver's binary, and the binary's 32-byte hash.
    private const int HeaderSize = 44, HashSize = 32;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("programs");

    /// <summary>
    /// xUnit makes a new instance for each case, so each begins with an empty folder and removes it
    /// here.
    /// </summary>
    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_kept_program_serves_the_next_start_untouched()
    {
        Assert.Equal(Color.Red, DrawOnce());
        Dictionary<string, byte[]> kept = Kept();
        Assert.NotEmpty(kept);

        Assert.Equal(Color.Red, DrawOnce());
        Assert.Equal(kept.Keys, Kept().Keys);
        Assert.All(kept, file => Assert.Equal(file.Value, File.ReadAllBytes(file.Key)));
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("a byte changed")]
    [InlineData("a byte changed and hashed again")]
    [InlineData("another program's")]
    [InlineData("empty")]
    public void A_damaged_or_stale_program_is_compiled_again_and_kept_anew(string damage)
    {
        DrawOnce();
        Dictionary<string, byte[]> kept = Kept();
        string[] names = [.. kept.Keys.Order()];
        // Each file gets its neighbour's bytes as the other program, the last wrapping round to
        // the first. That case needs at least two kept programs, since a lone file would be given
        // its own content back.
        for (int i = 0; i < names.Length; i++)
            File.WriteAllBytes(names[i], Damage(damage, kept[names[i]], kept[names[(i + 1) % names.Length]]));

        // Kept anew, they serve the start after, which leaves them as they are.
        Assert.Equal(Color.Red, DrawOnce());
        Dictionary<string, byte[]> repaired = Kept();
        Assert.Equal(names, repaired.Keys.Order());
        Assert.Equal(Color.Red, DrawOnce());
        Assert.All(repaired, file => Assert.Equal(file.Value, File.ReadAllBytes(file.Key)));
    }

    private static byte[] Damage(string damage, byte[] stored, byte[] another)
    {
        byte[] changed = [.. stored];
        // The middle of the binary alone: for a file of 176 bytes, 44 + (176 - 44 - 32) / 2 = 94.
        int middle = HeaderSize + (stored.Length - HeaderSize - HashSize) / 2;
        switch (damage)
        {
            case "cut short":
                return stored[..middle];
            case "a byte changed":
                changed[middle] ^= 0x55;
                return changed;
            case "a byte changed and hashed again":
                changed[middle] ^= 0x55;
                // The hash covers the binary without the header, so it matches again and cannot
                // give the change away.
                SHA256.HashData(changed.AsSpan(HeaderSize, changed.Length - HeaderSize - HashSize), changed.AsSpan(^HashSize));
                return changed;
            case "another program's":
                return another;
            default:
                return [];
        }
    }

    /// <summary>Starts, draws a red square over the whole picture, and ends.</summary>
    private Color DrawOnce()
    {
        using TestEngine engine = TestEngine.WithGraphics();
        // Must come before the first draw, so that the programs it needs are looked up in this
        // folder.
        RenderPipeline.Current.Device.KeepProgramsIn(folder.FullName);
        Set.Camera();
        // Eight metres across a view of four, so the square fills the picture.
        Set.Square(Color.Red).Transform.LocalScale = new Vector3(8);
        return engine.Picture().At(0, 0);
    }

    private Dictionary<string, byte[]> Kept() =>
        folder.GetFiles().ToDictionary(file => file.FullName, file => File.ReadAllBytes(file.FullName));
}
