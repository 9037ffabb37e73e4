/*
 * Holds two fixed tables, one for each gender, that lead from a role (0 to 3) to the item IDs for
 * torso, leg, foot and hair. Of picks the table, and DefaultAvatar.CreateRecord copies one role's
 * row into a new saved avatar. Outfit parses the ID texts while the class initialises, so a
 * malformed one makes the first use of the class fail rather than a later lookup.
 */
namespace Parvane.Avatars;

/// <summary>For each role, what is worn in the four slots that are never left empty by taking off.</summary>
public static class AvatarDefaultResData
{
    /// <summary>
    /// All four roles share one leg item. Roles 1 to 3 also share torso and foot and differ in hair
    /// alone.
    /// </summary>
    public static readonly Dictionary<int, Dictionary<AvatarPartType, Guid>> AllMaleDefaultData = new()
    {
        [0] = Outfit(
            torso: "090b82bf-955b-4108-bd41-8d1ad85edd24", leg: "6dea9f0c-8834-49f7-b04f-77bfa11bda6f",
            foot: "ce17cf0f-1b1b-4a1e-a332-d1ce36d37df3", hair: "ed1fec1c-e16c-40df-be3a-0bfdff62bc24"),
        [1] = Outfit(
            torso: "55ef5651-70ca-4753-a138-deb346b503a0", leg: "6dea9f0c-8834-49f7-b04f-77bfa11bda6f",
            foot: "35b2ccc0-d86a-47b0-9e5a-a27ed1762b70", hair: "a0634a75-94ae-4e3a-94fc-100e7cc08cd0"),
        [2] = Outfit(
            torso: "55ef5651-70ca-4753-a138-deb346b503a0", leg: "6dea9f0c-8834-49f7-b04f-77bfa11bda6f",
            foot: "35b2ccc0-d86a-47b0-9e5a-a27ed1762b70", hair: "98d5110f-f643-40a4-80e4-8f18af35a9ee"),
        [3] = Outfit(
            torso: "55ef5651-70ca-4753-a138-deb346b503a0", leg: "6dea9f0c-8834-49f7-b04f-77bfa11bda6f",
            foot: "35b2ccc0-d86a-47b0-9e5a-a27ed1762b70", hair: "ad111a7b-34cb-4eea-a97f-61db6db22209"),
    };

    /// <summary>
    /// Roles 1 to 3 share torso, leg and foot; roles 0 and 1 share their hair.
    /// </summary>
    public static readonly Dictionary<int, Dictionary<AvatarPartType, Guid>> AllFemaleDefaultData = new()
    {
        [0] = Outfit(
            torso: "6fe4a8d7-2ee6-470c-abf4-9a6be3fa2aa6", leg: "5854b628-4192-4d29-a932-cc9210b00b61",
            foot: "a30cf7c9-31ac-4f0d-9e19-f83ed506206d", hair: "c36abf15-2b0a-42e7-b028-6004446b2c22"),
        [1] = Outfit(
            torso: "95487707-af48-4337-ad5a-9b35f6aa4d24", leg: "d25061ba-cf0a-40f2-8044-dc13fc4c562d",
            foot: "e06e6262-31fc-4a7e-8fc3-33bac2c1e0fa", hair: "c36abf15-2b0a-42e7-b028-6004446b2c22"),
        [2] = Outfit(
            torso: "95487707-af48-4337-ad5a-9b35f6aa4d24", leg: "d25061ba-cf0a-40f2-8044-dc13fc4c562d",
            foot: "e06e6262-31fc-4a7e-8fc3-33bac2c1e0fa", hair: "9f15f102-6c94-4eb8-b1d8-b49829457a0f"),
        [3] = Outfit(
            torso: "95487707-af48-4337-ad5a-9b35f6aa4d24", leg: "d25061ba-cf0a-40f2-8044-dc13fc4c562d",
            foot: "e06e6262-31fc-4a7e-8fc3-33bac2c1e0fa", hair: "35ed91b5-cf5e-4229-bb35-8c20bb9f004c"),
    };

    /// <summary>
    /// Any gender but Male gets the female table. The result is the shared table itself, not a
    /// copy, so a change made through it would alter the defaults for the whole process.
    /// </summary>
    public static Dictionary<int, Dictionary<AvatarPartType, Guid>> Of(AvatarGender gender) =>
        gender == AvatarGender.Male ? AllMaleDefaultData : AllFemaleDefaultData;

    /// <summary>
    /// Named arguments at the calls matter: four strings in the wrong order would still compile and
    /// would put items in the wrong slots.
    /// </summary>
    private static Dictionary<AvatarPartType, Guid> Outfit(string torso, string leg, string foot, string hair) => new()
    {
        [AvatarPartType.Torso] = new(torso),
        [AvatarPartType.Leg] = new(leg),
        [AvatarPartType.Foot] = new(foot),
        [AvatarPartType.Hair] = new(hair),
    };
}
