using System.Security.Cryptography;

namespace Parvane.Packages;

/// <summary>One file of a package: a zip archive of the assets of one folder.</summary>
public sealed record BundleInfo(string FileName, long Size, string Sha256, string[] Tags, string[] Assets)
{
    public static string HashOf(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    public bool Matches(ReadOnlySpan<byte> bytes) => bytes.Length == Size && HashOf(bytes) == Sha256;
}
