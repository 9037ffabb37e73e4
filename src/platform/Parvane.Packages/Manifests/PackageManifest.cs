using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;

namespace Parvane.Packages;

/// <summary>What one version of a package consists of. Its file is a line with the signature in Base64, then the signed JSON.</summary>
public sealed partial record PackageManifest(string Package, string Version, BundleInfo[] Bundles)
{
    public static string VersionFile(string package) => $"{package}.version";

    public static string FileOf(string package, string version) => $"{package}_{version}.manifest";

    /// <summary>Whether a text from outside may be used as, or in, a file's name without leading anywhere else.</summary>
    public static bool IsPlainName(string? text) =>
        text is not null && PlainName().IsMatch(text) && !text.Contains("..", StringComparison.Ordinal);

    /// <param name="publicKey">An ECDSA P-256 key as PEM text.</param>
    /// <exception cref="InvalidDataException">It is not that package and version as the key's owner published them.</exception>
    public static PackageManifest Verify(byte[] file, string publicKey, string package, string version)
    {
        int lineEnd = Array.IndexOf(file, (byte)'\n');
        Span<byte> signature = stackalloc byte[64];
        using var key = ECDsa.Create();
        key.ImportFromPem(publicKey);
        if (lineEnd < 0 || !Convert.TryFromBase64String(Encoding.ASCII.GetString(file, 0, lineEnd), signature, out _)
            || !key.VerifyData(file.AsSpan(lineEnd + 1), signature, HashAlgorithmName.SHA256))
            throw new InvalidDataException("The manifest's signature is wrong.");

        PackageManifest? manifest = JsonSerializer.Deserialize(file.AsSpan(lineEnd + 1), ManifestJson.Default.PackageManifest);
        if (manifest?.Package != package || manifest.Version != version)
            throw new InvalidDataException($"The manifest is not that of {package} {version}.");
        return manifest.Bundles.All(bundle => IsPlainName(bundle.FileName) && bundle.Size is >= 0 and <= int.MaxValue)
            ? manifest
            : throw new InvalidDataException("The manifest lists a file that cannot be stored.");
    }

    public byte[] Sign(ECDsa privateKey)
    {
        byte[] json = JsonSerializer.SerializeToUtf8Bytes(this, ManifestJson.Default.PackageManifest);
        return [.. Encoding.ASCII.GetBytes(Convert.ToBase64String(privateKey.SignData(json, HashAlgorithmName.SHA256)) + "\n"), .. json];
    }

    [GeneratedRegex(@"\A[A-Za-z0-9][A-Za-z0-9._-]{0,99}\z")]
    private static partial Regex PlainName();

    [JsonSerializable(typeof(PackageManifest))]
    private sealed partial class ManifestJson : JsonSerializerContext;
}
