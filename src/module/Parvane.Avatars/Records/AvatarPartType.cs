namespace Parvane.Avatars;

/// <summary>
/// The slots of an avatar and the categories of its resources. Each name is also a key, compared case-sensitively: in
/// saved records, in descriptors, and as the name of the slot's instance object.
/// </summary>
public enum AvatarPartType
{
    AllBodySuit = 0,
    Hair = 1,
    Earring = 2,
    Glasses = 3,
    Mask = 4,
    Torso = 5,
    Necktie = 6,
    Brooch = 7,
    BackDecoration = 8,
    WristWatch = 9,
    Ring = 10,
    LeftHandGo = 11,
    RightHandGo = 12,
    Leg = 13,
    Foot = 14,
    Socks = 15,
    Tail = 16,
    Pets = 17,
    Mount = 18,
    Effect = 19,
    Avatar = 20,
    Eyebrower = 21,
    Head = 22,
    Face = 23,
    Eye = 24,
    Body = 25,
    Necklace = 26,
    BaseMakeup = 27,
    EyeMakeup = 28,
    LipMakeup = 29,
    FaceMakeup = 30,
    PupilMakeup = 31,
    Animation = 32,
    SkeletalData = 33,
}
