/*
 * Lays out the avatar's rest pose as named joints, with positions in the model's space rather than
 * relative to the parent. The constructor adds the spine and head first, then the face, then each
 * side's limbs and face bones, and last the loose cloth chain. That order matters, because a joint
 * looks its parent up by name as it is added, so a missing parent or a repeated name throws. Once
 * built, the skeleton is only read: by name when pieces are skinned, or through the joints that
 * are not loose.
 */
namespace Parvane.Content.Avatars;

/// <summary>
/// The sliders write fixed components of a bone's local pose, so each bone's axes are chosen to make that component do
/// what the slider says. A bone that is moved or turned hangs from an anchor of its own, which makes 0 its rest value.
/// </summary>
internal sealed class Skeleton
{
    /// <summary>
    /// Heights are measured from the ground and LegSpacing from the middle to one leg, so hip, knee
    /// and ankle stand in one vertical line. Shoes place the toe cap by LegSpacing too.
    /// </summary>
    public const float HipHeight = 0.70f, KneeHeight = 0.385f, AnkleHeight = 0.08f, LegSpacing = 0.066f;
    /// <summary>
    /// Distances along the arm from the shoulder, not heights: the forearm is 0.35 - 0.185 = 0.165
    /// long.
    /// </summary>
    public const float Elbow = 0.185f, Wrist = 0.35f;

    /// <summary>Degrees between the body and the arms in the rest pose.</summary>
    public const float ArmSpread = 35;

    private static readonly Quaternion Upright = Quaternion.Identity;
    /// <summary>
    /// Axes derives y as z cross x, so here y comes out as right cross up, which is +z.
    /// </summary>
    private static readonly Quaternion XUpZAcross = Axes(Vector3.Up, Vector3.Right);
    private static readonly Quaternion XUpZForward = Axes(Vector3.Up, Vector3.Forward);
    private static readonly Quaternion XUpYAcross = Axes(Vector3.Up, Vector3.Back);
    private static readonly Quaternion YUpZAcross = Rotations.Look(Vector3.Right);

    /// <summary>
    /// Kept in the order of adding, so a walk over the values meets a parent before its children.
    /// </summary>
    private readonly OrderedDictionary<string, Joint> joints = [];

    public Skeleton(Vector3 shoulder, bool male)
    {
        Add(Bone.Root, null, Vector3.Zero, Upright);
        Add(Bone.Hips, Bone.Root, new(0, HipHeight, 0), XUpZAcross);
        Add(Bone.Pelvis, Bone.Hips, new(0, 0.73f, 0), XUpZAcross);
        Add(Bone.Waist, Bone.Pelvis, new(0, 0.80f, 0), XUpZAcross);
        Add(Bone.Ribs, Bone.Waist, new(0, 0.90f, 0), XUpZAcross);
        Add(Bone.Chest, Bone.Ribs, new(0, 0.98f, 0), Upright);
        Add(Bone.Neck, Bone.Chest, new(0, 1.11f, 0), Upright);

        // The look-at rig aims this bone's +y and keeps its -x up.
        Add(Bone.Head, Bone.Neck, Head.Pivot, Axes(Vector3.Down, Vector3.Left));
        Add(Bone.Skull, Bone.Head, Head.Pivot, Upright);
        AddFace();
        // The limbs need the chest, hips and pelvis, and the sides of the face need the bases that
        // AddFace made, so this loop comes after both.
        foreach (int side in Bone.Sides)
        {
            AddLimbs(side, shoulder with { X = shoulder.X * side });
            AddFaceSide(side, male);
        }

        // The links hang one from another at heights 1.04, 0.87 and 0.70. The cape's binding steps
        // by the same 0.17, so change both together. Being loose keeps them out of BodyJoints and
        // makes Rigging.Garment add sway.
        for (int link = 0; link < 3; link++)
            Add(
                Bone.Cloth(link), link == 0 ? Bone.Chest : Bone.Cloth(link - 1), new(0, 1.04f - 0.17f * link, -0.1f - 0.03f * link),
                Upright, true);
    }

    public Joint this[string name] => joints[name];

    public IEnumerable<Joint> BodyJoints => joints.Values.Where(joint => !joint.IsLoose);

    /// <summary>
    /// The two axes must be at right angles, or x will not point exactly where asked.
    /// </summary>
    private static Quaternion Axes(Vector3 x, Vector3 z) => Rotations.Look(z, Vector3.Cross(z, x));

    private void AddLimbs(int side, Vector3 shoulder)
    {
        // Turns straight down outwards by 35 degrees. For side 1 that is about (0.57, -0.82, 0),
        // which stays square to forward as Axes needs.
        Vector3 along = Rotations.Euler(0, 0, side * ArmSpread) * Vector3.Down;
        Quaternion xAlong = Axes(along, Vector3.Forward);
        Add(Bone.UpperArm(side), Bone.Chest, shoulder, xAlong);
        Add(Bone.Forearm(side), Bone.UpperArm(side), shoulder + along * Elbow, xAlong);
        Add(Bone.Limb(side, "ForearmTwisController"), Bone.Forearm(side), shoulder + along * (Elbow + Wrist) / 2, xAlong);
        Add(Bone.Hand(side), Bone.Forearm(side), shoulder + along * Wrist, xAlong);

        // The legs hang beside the pelvis, not from it, so that tilting it leaves the feet on the ground.
        Add(Bone.Thigh(side), Bone.Hips, new(side * LegSpacing, HipHeight, 0), XUpZAcross);
        Add(Bone.Calf(side), Bone.Thigh(side), new(side * LegSpacing, KneeHeight, 0), XUpZAcross);
        Add(Bone.Foot(side), Bone.Calf(side), new(side * LegSpacing, AnkleHeight, 0), XUpZAcross);
        Anchor(Bone.Gluteus(side), Bone.Pelvis, new(side * 0.04f, 0.72f, 0), XUpZAcross);
        Anchor(Bone.Breast(side), Bone.Chest, new(side * 0.04f, 0.985f, 0.01f), Upright);
    }

    private void AddFace()
    {
        // Children name the bone itself as parent, not its anchor, so the jaw and cheeks follow
        // when this bone is moved.
        Anchor("Adjust_Head_Low", Bone.Skull, Head.Centre + new Vector3(0, -0.12f, 0), XUpZForward);
        Anchor("Jaw", "Adjust_Head_Low", Head.OnFace(0, -0.165f), XUpZForward);
        Anchor("NoseBase", Bone.Skull, Head.OnFace(0, Head.NoseLevel), XUpZForward);
        Anchor("Nose_Bridge", "NoseBase", Head.OnFace(0, Head.NoseLevel + 0.02f), XUpZForward);
        Anchor("Nose_Tip", "NoseBase", Head.OnFace(0, Head.NoseLevel), XUpZForward);

        // Tipped to lie on the face, which falls away towards the chin.
        Quaternion onLips = Rotations.Euler(17, 0, 0) * XUpZForward;
        Anchor("MouthBase", Bone.Skull, Head.OnFace(0, Head.MouthLevel), onLips);
        foreach (string part in new[] { "Lips_Up", "Lips_Down", "Tongue01" })
            Anchor(part, "MouthBase", Head.OnFace(0, Head.MouthLevel), onLips);
    }

    private void AddFaceSide(int side, bool male)
    {
        string Own(string name) => Bone.Paired(name, side);
        Vector3 OnFace(float x, float y) => Head.OnFace(side * x, y);
        Quaternion onCheek = Rotations.Euler(0, side * 20, 0);
        (float eyeX, float eyeY) = (Head.Eye.X, Head.Eye.Y);

        Anchor(Own("R_Face"), Bone.Skull, OnFace(0.15f, -0.09f), XUpYAcross);
        Anchor(Own("R_cheekbone"), Bone.Skull, OnFace(0.16f, -0.04f), XUpYAcross);
        Anchor(Own("R_Cheek"), "Adjust_Head_Low", OnFace(0.125f, -0.125f), YUpZAcross);
        Anchor(Own("Jaw_R"), "Adjust_Head_Low", OnFace(0.07f, -0.155f), YUpZAcross);
        // The eye is a chain of base, eyeball, lid and corners, so moving the base carries the
        // rest along. The cheek's turn stands on the left and so applies in the model's space,
        // mirrored by side.
        Anchor(Own("R_EyeBase"), Bone.Skull, OnFace(eyeX, eyeY), onCheek * XUpYAcross);
        Add(Own("R_Eyeball"), Own("R_EyeBase"), OnFace(eyeX, eyeY), onCheek * YUpZAcross);
        Add(Bone.Eyelid(side), Own("R_Eyeball"), OnFace(eyeX, eyeY - 0.014f), onCheek * YUpZAcross);

        // On a woman the sliders write the corners' height negated.
        Quaternion corner = onCheek * YUpZAcross * Rotations.Euler(0, 0, male ? 0 : 180);
        // The half turn stands on the right, so it acts about the bone's own z: y then points down
        // while z keeps its direction.
        Anchor(Own("R_Eye_InCorner"), Bone.Eyelid(side), OnFace(eyeX - 0.04f, eyeY), corner);
        Anchor(Own("R_Eye_OutCorner"), Bone.Eyelid(side), OnFace(eyeX + 0.045f, eyeY), corner);
        Anchor(Own("R_Eyebrow"), Bone.Skull, OnFace(eyeX, Head.BrowLevel), onCheek * XUpZForward);
        Anchor(Own("Nose_RWing"), "NoseBase", OnFace(0.006f, Head.NoseLevel), XUpZForward);
        Anchor(Own("Lips_R02"), "MouthBase", OnFace(0.012f, Head.MouthLevel), XUpYAcross);

        Vector3 ear = Head.Ear with { X = side * Head.Ear.X };
        Anchor(Own("R_EarBase"), Bone.Skull, ear, XUpZForward);
        Anchor(Own("R_EarUp"), Own("R_EarBase"), ear + Vector3.Up * 0.03f, XUpZForward);
        Anchor(Own("R_EarLow"), Own("R_EarBase"), ear + Vector3.Down * 0.03f, XUpZForward);
    }

    private void Anchor(string name, string parent, Vector3 position, Quaternion rotation)
    {
        // Both joints get the same pose, which leaves the inner one with no offset or turn from
        // its parent at rest.
        Add($"{name} Anchor", parent, position, rotation);
        Add(name, $"{name} Anchor", position, rotation);
    }

    private void Add(string name, string? parent, Vector3 position, Quaternion rotation, bool loose = false) =>
        joints.Add(name, new Joint(name, parent is null ? null : joints[parent], position, rotation, loose));
}
