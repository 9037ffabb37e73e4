namespace Parvane.Avatars;

/// <summary>One avatar's saved state.</summary>
public class AvatarData
{
    public string? Name;
    public Guid ID;
    public DateTime CreateTime = DateTime.Now;
    public DateTime UploadTime = DateTime.Now;
    public DateTime LastModifyTime = DateTime.Now;
    public uint Version = 1;
    public int Gender = (int)AvatarGender.Male;

    /// <summary>The skin colour in hexadecimal, without "#". A new record's text is not hexadecimal, so it applies no colour.</summary>
    public string? Color = "RGBA(1.000, 1.000, 1.000, 1.000)";

    /// <summary>By <see cref="AvatarPartType"/> name.</summary>
    public Dictionary<string, PartBaseData?> AllPartData = [];
}
