/*
 * Gives the skeleton's bones their names, and composes those of paired bones from a side. Pose
 * keys its turns by these strings and Move looks up joints with them, whose names form the track
 * paths in a clip, so a changed string changes those paths.
 */
namespace Parvane.Content.Avatars;

/// <summary>The bones that clips and garments name. A side is +1 for the avatar's right, which is +x, and -1 for its left.</summary>
internal static class Bone
{
    public const string Root = "Bip_root";
    public const string Hips = "Bip001";
    public const string Pelvis = "Bip001 Pelvis";
    public const string Waist = "Bip001 Spine";
    public const string Ribs = "Bip001 Spine1";
    public const string Chest = "Bip001 Spine2";
    public const string Neck = "Bip001 Neck";
    public const string Head = "Bip001 Head";
    public const string Skull = "Adjust_Head_root";
    public const string Hair = "Hair_Root";

    /// <summary>
    /// Poses multiply offsets by these values to mirror them, so they must stay 1 and -1.
    /// </summary>
    public static readonly int[] Sides = [1, -1];

    /// <summary>
    /// A place exactly in the middle, with X at 0, counts as the right.
    /// </summary>
    public static int SideOf(Vector3 place) => place.X < 0 ? -1 : 1;

    public static string UpperArm(int side) => Limb(side, "UpperArm");

    public static string Forearm(int side) => Limb(side, "Forearm");

    public static string Hand(int side) => Limb(side, "Hand");

    public static string Thigh(int side) => Limb(side, "Thigh");

    public static string Calf(int side) => Limb(side, "Calf");

    public static string Foot(int side) => Limb(side, "Foot");

    public static string Gluteus(int side) => side > 0 ? "RightGluteusAdjust" : "LeftGluteusAdjust";

    public static string Breast(int side) => side > 0 ? "RightOuterBreastController" : "LeftOuterBreastController";

    public static string Eyelid(int side) => Paired("Eyelid", side);

    /// <summary>One of the face's pairs.</summary>
    public static string Paired(string name, int side) => side > 0 ? $"{name}_r" : $"{name}_l";

    public static string Cloth(int link) => $"Cloth{link}";

    /// <summary>
    /// Limb(1, "Thigh") gives "Bip001 R Thigh", and -1 gives "Bip001 L Thigh".
    /// </summary>
    public static string Limb(int side, string name) => $"Bip001 {(side > 0 ? 'R' : 'L')} {name}";
}
