using System.Security.Cryptography;
using System.Text;
using Silk.NET.OpenGL;

namespace Parvane.Engine.Devices;

/// <summary>
/// Linked programs kept on disk in the driver's own form, so that a later start links them without compiling. A file
/// is named after the hash of the program's sources and of the driver's name and version, and holds that hash again,
/// the driver's format, the binary and the binary's hash. Whatever does not match, or does not link, is deleted and the
/// program is compiled from its sources: the cache can make a start faster, never wrong.
/// </summary>
internal sealed unsafe class GlProgramCache
{
    private const uint Magic = 0x31505650; // "PVP1"
    private const int HashSize = 32;
    private const int HeaderSize = 4 + HashSize + 4 + 4;

    private readonly GL gl;
    private readonly string folder;
    private readonly string driver;

    private GlProgramCache(GL gl, string folder)
    {
        (this.gl, this.folder) = (gl, folder);
        driver = $"{gl.GetStringS(StringName.Vendor)}\n{gl.GetStringS(StringName.Renderer)}\n{gl.GetStringS(StringName.Version)}";
    }

    /// <summary>Null where the driver cannot hand out programs.</summary>
    public static GlProgramCache? Open(GL gl, string folder) =>
        gl.GetInteger(GetPName.NumProgramBinaryFormats) > 0 ? new GlProgramCache(gl, folder) : null;

    /// <summary>The name under which a program of these sources is kept.</summary>
    public byte[] KeyOf(IEnumerable<string> sources) =>
        SHA256.HashData(Encoding.UTF8.GetBytes(string.Join("\0", sources.Prepend(driver))));

    /// <summary>Links the program from the kept binary; false, with nothing kept any more, when that fails.</summary>
    public bool TryLoad(uint program, byte[] key)
    {
        string file = FileOf(key);
        byte[] stored;
        try
        {
            stored = File.ReadAllBytes(file);
        }
        catch (Exception missing) when (missing is IOException or UnauthorizedAccessException)
        {
            return false;
        }

        if (Parse(stored, key) is not var (format, binary) || !Link(program, format, binary))
        {
            Forget(file);
            return false;
        }

        return true;
    }

    /// <summary>Keeps a program that has just linked from its sources. A failure to write costs only the next start's time.</summary>
    public void Store(uint program, byte[] key)
    {
        int length = gl.GetProgram(program, GLEnum.ProgramBinaryLength);
        if (length <= 0)
            return;

        byte[] stored = new byte[HeaderSize + length + HashSize];
        GLEnum format;
        fixed (byte* binary = &stored[HeaderSize])
            gl.GetProgramBinary(program, (uint)length, null, &format, binary);
        BitConverter.TryWriteBytes(stored.AsSpan(0), Magic);
        key.CopyTo(stored, 4);
        BitConverter.TryWriteBytes(stored.AsSpan(4 + HashSize), (uint)format);
        BitConverter.TryWriteBytes(stored.AsSpan(8 + HashSize), length);
        SHA256.HashData(stored.AsSpan(HeaderSize, length), stored.AsSpan(HeaderSize + length));

        string file = FileOf(key), written = $"{file}.{Environment.ProcessId}.new";
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(written, stored);
            File.Move(written, file, overwrite: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Forget(written);
        }
    }

    private static (uint Format, ReadOnlyMemory<byte> Binary)? Parse(byte[] stored, byte[] key)
    {
        if (stored.Length < HeaderSize + HashSize || BitConverter.ToUInt32(stored, 0) != Magic)
            return null;
        if (!stored.AsSpan(4, HashSize).SequenceEqual(key))
            return null;

        int length = BitConverter.ToInt32(stored, 8 + HashSize);
        if (length <= 0 || length != stored.Length - HeaderSize - HashSize)
            return null;

        ReadOnlyMemory<byte> binary = stored.AsMemory(HeaderSize, length);
        bool intact = SHA256.HashData(binary.Span).AsSpan().SequenceEqual(stored.AsSpan(HeaderSize + length));
        return intact ? (BitConverter.ToUInt32(stored, 4 + HashSize), binary) : null;
    }

    private static void Forget(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A file that cannot be deleted is tried, and fails, again next time.
        }
    }

    private bool Link(uint program, uint format, ReadOnlyMemory<byte> binary)
    {
        fixed (byte* bytes = binary.Span)
            gl.ProgramBinary(program, (GLEnum)format, bytes, (uint)binary.Length);

        // A driver that was updated, or a binary damaged in a way its hash missed, fails here, and the error is cleared.
        bool linked = gl.GetProgram(program, ProgramPropertyARB.LinkStatus) != 0;
        for (int i = 0; i < 8 && gl.GetError() != GLEnum.NoError; i++)
        {
        }

        return linked;
    }

    private string FileOf(byte[] key) => Path.Combine(folder, $"{Convert.ToHexString(key)}.program");
}
