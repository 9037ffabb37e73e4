namespace Parvane.Avatars;

/// <summary>A player's saved avatar, with one record for each gender. Only the selected one has to be present.</summary>
public class ServerAvatarData
{
    /// <summary>Selects the record: 1 the male one, 2 the female one.</summary>
    public int gender;

    /// <summary>The role, 0 to 3, whose row of the default tables applies.</summary>
    public int avatarId;

    public MaleAvatarData? MaleAvatarData;
    public FemaleAvatarData? FemaleAvatarData;

    /// <summary>The record that <see cref="gender"/> selects; a new, empty one for any other code.</summary>
    public AvatarData? SelectRecord() => (AvatarGender)gender switch
    {
        AvatarGender.Male => MaleAvatarData?.avatarByte,
        AvatarGender.Female => FemaleAvatarData?.avatarByte,
        _ => new AvatarData(),
    };
}

public class MaleAvatarData
{
    public AvatarData? avatarByte;
    public AvatarResDesc? descriptByte;
}

public class FemaleAvatarData
{
    public AvatarData? avatarByte;
    public AvatarResDesc? descriptByte;
}
