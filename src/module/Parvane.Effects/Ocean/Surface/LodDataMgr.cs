namespace Kelvo.Nature;

public static class LodDataMgr
{
    /// <summary>The length of the ocean shader's arrays.</summary>
    public const int MAX_LOD_COUNT = 15;

    /// <summary>A tile's ring.</summary>
    public static readonly ShaderProperty SliceIndex = "_LD_SliceIndex";
}
