namespace Kelvo.Nature;

/// <summary>Fills a new block, for one renderer.</summary>
public sealed class PropertyWrapperMPB : PropertyWrapper
{
    public PropertyBlock materialPropertyBlock { get; } = new();

    private protected override PropertyBlock Values => materialPropertyBlock;
}
