namespace Parvane.Engine.Assets;

/// <summary>A file that the engine does not interpret.</summary>
public sealed class TextAsset(byte[] bytes) : Asset
{
    public byte[] Bytes { get; } = bytes;

    /// <summary>The bytes as UTF-8, without a byte-order mark.</summary>
    public string Text => field ??= System.Text.Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');
}
