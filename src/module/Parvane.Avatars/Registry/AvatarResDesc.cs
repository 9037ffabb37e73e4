namespace Parvane.Avatars;

/// <summary>Describes one wearable, head morph, make-up texture or animation.</summary>
public class AvatarResDesc
{
    public Guid ID;
    public int Gender = (int)AvatarGender.Male;
    public string? Name;
    public uint Version;

    /// <summary>An <see cref="AvatarPartType"/> name: the slot, or the category of a head morph.</summary>
    public string? Type;

    public string? ShotFilePath;

    /// <summary>Below <see cref="AvatarPaths.Models"/>; for head morphs and make-up, below <see cref="AvatarPaths.Bundles"/>.</summary>
    public string? PackageFilePath;

    public DateTime CreateTime = DateTime.Now;
    public DateTime UploadTime = DateTime.Now;
    public DateTime LastModifyTime = DateTime.Now;
    public int State;
    public string? Color;
}
