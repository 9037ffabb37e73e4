/*
 * Carries one suit's skin switches as plain integers, a property to a slot, beside the suit's Id
 * and GUID. Flags turns those properties into slot and flag pairs, so that a caller can loop over
 * slots. No value is checked here, and a property that is never assigned stays 0.
 */
namespace Parvane.Avatars;

/// <summary>For one suit, a flag for each slot: 1 shows again the skin pieces that the slot's item had hidden.</summary>
public class SuitSkinRule
{
    public int Id { get; set; }
    public string? GUID { get; set; }
    public int Hair { get; set; }
    public int Earring { get; set; }
    public int Glasses { get; set; }
    public int Mask { get; set; }
    public int Torso { get; set; }
    public int Necktie { get; set; }
    public int Brooch { get; set; }
    public int BackDecoration { get; set; }
    public int Socks { get; set; }
    public int Foot { get; set; }
    public int Leg { get; set; }
    public int WristWatch { get; set; }
    public int Ring { get; set; }
    public int LeftHandGo { get; set; }
    public int RightHandGo { get; set; }
    public int Tail { get; set; }
    public int Pets { get; set; }
    public int Mount { get; set; }

    /// <summary>
    /// Built anew on each call, with the zero flags included, so the caller has to test Flag
    /// itself. A new slot needs both a property and a pair here, or its flag never reaches the
    /// callers of this method.
    /// </summary>
    internal (AvatarPartType Slot, int Flag)[] Flags() =>
    [
        (AvatarPartType.Hair, Hair), (AvatarPartType.Earring, Earring), (AvatarPartType.Glasses, Glasses),
        (AvatarPartType.Mask, Mask), (AvatarPartType.Torso, Torso), (AvatarPartType.Necktie, Necktie),
        (AvatarPartType.Brooch, Brooch), (AvatarPartType.BackDecoration, BackDecoration), (AvatarPartType.Socks, Socks),
        (AvatarPartType.Foot, Foot), (AvatarPartType.Leg, Leg), (AvatarPartType.WristWatch, WristWatch),
        (AvatarPartType.Ring, Ring), (AvatarPartType.LeftHandGo, LeftHandGo), (AvatarPartType.RightHandGo, RightHandGo),
        (AvatarPartType.Tail, Tail), (AvatarPartType.Pets, Pets), (AvatarPartType.Mount, Mount),
    ];
}
