namespace Parvane.Engine.Assets;

/// <summary>Where an <see cref="AssetWriter"/> puts its files.</summary>
public interface IAssetSink
{
    void Write(string path, byte[] bytes);
}
