namespace Parvane.Engine.Assets;

/// <summary>An asset that exists but cannot be read.</summary>
public sealed class AssetException(string path, Exception cause) : Exception($"The asset \"{path}\" is damaged: {cause.Message}", cause)
{
    public string Path { get; } = path;
}
