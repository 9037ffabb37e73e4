namespace Parvane.Packages;

public static class AtomicFile
{
    /// <summary>However the process ends, the file holds either what it held before or all of the bytes.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        string partial = $"{path}.{Guid.NewGuid():N}.partial";
        File.WriteAllBytes(partial, bytes);
        File.Move(partial, path, overwrite: true);
    }
}
