using Parvane.Engine.Animation;

namespace Parvane.Content.Avatars;

/// <summary>The bare body: the skeleton, the head, and skin in the pieces that clothes can hide.</summary>
internal static class BodyModel
{
    public const string UpperArms = "Arm", Forearms = "Forearm", Legs = "Calf", Trunk = "Lowerchest";

    /// <summary>The fairest skin. The avatar's skin colour multiplies it, so white leaves it as it is.</summary>
    public static readonly Color Complexion = Color.Hex(0xFFDFCB);

    private static readonly Color Flush = Color.Hex(0xFFC9B8), Shade = Color.Hex(0xE8B09E);

    public static SceneObject Build(Physique physique, Look look, AnimatorController controller)
    {
        SceneObject model = SceneObject.Template(look.Name);
        foreach (Joint joint in physique.Skeleton.BodyJoints)
            joint.GrowIn(model);

        Rigging.Skin(model, "Head", physique.Skeleton, Head.Pieces(FaceMaterials.Of(physique, look)));
        foreach ((string name, Piece[] pieces) in Skin(physique, look))
            Rigging.Skin(model, name, physique.Skeleton, pieces);
        model.Child("LightProbeAnchor", Vector3.Up);
        model.Add<Animator>(animator => animator.Controller = controller);
        return model;
    }

    /// <summary>The body for artists to fit and weight garments to.</summary>
    public static SceneObject Mannequin(Physique physique, Look look, AnimatorController controller)
    {
        // Modelling tools take only a skin's joints for bones, and would split the skeleton where one moves no vertex.
        SceneObject model = Build(physique, look, controller);
        SkinnedMeshRenderer trunk = model.Find(Trunk)!.Require<SkinnedMeshRenderer>();
        Joint[] joints = [.. trunk.Bones.Select(bone => physique.Skeleton[bone!.Owner.Name]).Union(physique.Skeleton.BodyJoints)];
        trunk.Bones = [.. joints.Select(joint => joint.GrowIn(model))];
        trunk.Mesh!.BindPoses = [.. joints.Select(joint => joint.BindPose)];
        return model;
    }

    /// <summary>Everything below the head, by the name of the child that draws it.</summary>
    public static (string Name, Piece[] Pieces)[] Skin(Physique physique, Look look)
    {
        Material skin = Fabrics.Skin(physique.IsMale ? "Man_Body" : "Woman_Body", look.Tone);
        Piece Bare(Piece piece) => piece.In(ColorAt).In(skin);

        Piece vest = physique.Trunk.Cover(0.77f, 1.03f).In(Palette.Snow);
        Piece shorts = physique.Leg.Cover(0.52f, 0.77f, 0.003f).In(Palette.Lilac);
        Shape hand = Hand().Transformed(physique.FromArm);
        Piece HandOn(int side) => (physique.Arm.Carry(hand) with { Shape = hand.Scaled(side, 1, 1) }).In(skin);
        return
        [
            ("Neck", [Bare(physique.Trunk.Cover(1.085f, 1.2f))]),
            (Trunk, [Bare(physique.Trunk.Cover(1.03f, 1.085f)), vest, shorts]),
            (UpperArms, [Bare(physique.Arm.Cover(Physique.ShoulderTop, 0.15f))]),
            (Forearms, [Bare(physique.Arm.Cover(0.15f, Skeleton.Wrist - 0.02f))]),
            (Legs, [Bare(physique.Leg.Cover(0.1f, 0.6f)), Bare(physique.Foot.Cover(0.012f, 0.1f))]),
            ("Righthand", [HandOn(1)]),
            ("Lefthand", [HandOn(-1)]),
        ];
    }

    // The chin's shadow on the neck, and a little colour on the knees.
    private static Color ColorAt(Vector3 p) => Color.Mix(
        Color.Mix(Complexion, Flush, Profile.Bump(p.Y - Skeleton.KneeHeight, 0.06f) * Scalar.Saturate(p.Z * 22)),
        Shade,
        Scalar.SmoothFraction(1.1f, 1.17f, p.Y));

    private static Shape Hand()
    {
        Vector3[] Palm(float level, float thickness, float breadth) => Shapes.Ring(new Vector3(0, -level, 0), thickness, breadth, 8);
        static Shape Finger(float radius, params Vector3[] joints) => Shapes.Tube(
            [.. joints, joints[^1] + (joints[^1] - joints[^2]).Normalized * radius * 0.8f],
            along => along > 0.99f ? 0 : radius * (1.1f - 0.35f * along), 5);

        Shape palm = Shapes.Loft(
            Palm(0.425f, 0, 0.024f), Palm(0.412f, 0.015f, 0.039f), Palm(0.382f, 0.02f, 0.037f), Palm(0.353f, 0.021f, 0.025f),
            Palm(0.325f, 0.0265f, 0.0265f));
        Shape fingers = Shape.Repeat(4, i =>
        {
            float z = (i - 1.5f) * 0.0175f, length = 0.054f - 0.006f * MathF.Abs(i - 1.8f);
            return Finger(
                0.0108f, new(0.001f, -0.402f, z), new(-0.002f, -0.405f - length * 0.6f, z * 1.12f),
                new(-0.013f, -0.405f - length, z * 1.16f));
        });
        Shape thumb = Finger(0.013f, new(-0.004f, -0.366f, 0.016f), new(-0.011f, -0.388f, 0.042f), new(-0.018f, -0.409f, 0.052f));
        return (palm + fingers + thumb).Painted(p => Color.Mix(Complexion, Flush, Scalar.Fraction(-0.4f, -0.47f, p.Y)));
    }
}
