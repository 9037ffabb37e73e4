namespace Parvane.Packages;

/// <summary>However the process ends, a file written here holds either what it held before or all of the new bytes.</summary>
public static class AtomicFile
{
    /// <summary>For what can be fetched or built again. Several processes may write the same file at once.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes) =>
        Replace(path, $"{path}.{Guid.NewGuid():N}.partial", bytes, flushToDisk: false);

    /// <summary>For the player's own data, which has a single writer and must outlast a power cut too.</summary>
    public static void Save(string path, ReadOnlySpan<byte> bytes) => Replace(path, path + ".new", bytes, flushToDisk: true);

    private static void Replace(string path, string partial, ReadOnlySpan<byte> bytes, bool flushToDisk)
    {
        using (FileStream file = File.Create(partial))
        {
            file.Write(bytes);
            file.Flush(flushToDisk);
        }

        File.Move(partial, path, overwrite: true);
    }
}
