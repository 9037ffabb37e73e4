/*
 * Gives the body ID for a gender and role, and builds a complete new saved avatar around it.
 * CreateRecord joins that body with the row that AvatarDefaultResData holds for the same gender
 * and role, so the two classes must cover the same roles.
 */
namespace Parvane.Avatars;

/// <summary>The body resource of each role.</summary>
public static class DefaultAvatar
{
    public static readonly Dictionary<int, Guid> DefaultMale = new()
    {
        [0] = new("3e2f4bd7-c13e-419b-9357-64dbccd404f6"),
        [1] = new("f93a90ae-957d-44a1-a974-77339b37c5fe"),
        [2] = new("8053d326-f1c7-459f-b32d-294e7c85528f"),
        [3] = new("c7785a08-2936-4b60-b70e-6a9d1c7aed76"),
    };

    public static readonly Dictionary<int, Guid> DefaultFemale = new()
    {
        [0] = new("667b6ce9-56cc-49b0-b807-935f08dc3239"),
        [1] = new("eb56ba95-ff89-41ea-bf22-f15790788b9b"),
        [2] = new("c49dac92-3534-4fa9-a7a2-a1643b49cf5f"),
        [3] = new("21325002-4a5b-4b17-8e7b-0e6081af41ca"),
    };

    /// <summary>
    /// Any gender but Male uses the female table. A role outside 0 to 3 throws
    /// KeyNotFoundException.
    /// </summary>
    public static Guid Of(AvatarGender gender, int role) => (gender == AvatarGender.Male ? DefaultMale : DefaultFemale)[role];

    /// <summary>A new saved avatar: the role's body in its default outfit, unshaped.</summary>
    public static ServerAvatarData CreateRecord(AvatarGender gender, int role)
    {
        var record = new AvatarData { Gender = (int)gender };
        record.AllPartData[nameof(AvatarPartType.SkeletalData)] = new SkeletalModifyData();
        record.AllPartData[nameof(AvatarPartType.Body)] = new PartBaseData { ID = Of(gender, role) };
        foreach ((AvatarPartType slot, Guid item) in AvatarDefaultResData.Of(gender)[role])
            record.AllPartData[slot.ToString()] = new PartBaseData { ID = item };

        // The other gender's member stays null. SelectRecord goes by the gender code, so the code
        // and the member filled here must agree.
        return gender == AvatarGender.Male
            ? new ServerAvatarData { gender = (int)gender, avatarId = role, MaleAvatarData = new() { avatarByte = record } }
            : new ServerAvatarData { gender = (int)gender, avatarId = role, FemaleAvatarData = new() { avatarByte = record } };
    }
}
