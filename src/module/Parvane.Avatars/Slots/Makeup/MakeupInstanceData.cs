namespace Parvane.Avatars;

/// <summary>The loaded layer of one make-up slot.</summary>
public abstract class MakeupInstanceData
{
    public Texture2D? MakeupDiffuseTexture;
    public Texture2D? MakeupNormalTexture;
}

public sealed class BaseMakeupInstanceData : MakeupInstanceData;

public sealed class PupilMakeupInstanceData : MakeupInstanceData;
