/*
 * Builds the small things an avatar wears, holds or has beside it, each as pieces that join a
 * shape to a binding and perhaps a material. Shapes are modelled about the origin or straight in
 * the rest pose, painted, and then placed in one of three ways: laid on the trunk or its front
 * through the physique, carried from arm space by InHand, or set at fixed places on the head and
 * body. Rigging later asks the binding about vertex positions in the rest pose, so a shape must be
 * in its final place when its piece is made. No state is kept between calls.
 */
using static Parvane.Content.Avatars.Tailoring;

namespace Parvane.Content.Avatars;

internal static class Accessories
{
    // Over any top.
    private const float Pinned = Sewn + 0.01f;

    public static Piece[] Earrings(Physique _)
    {
        // The star's centre is 0.036 down and its radius 0.019, so its top tip at -0.017 overlaps
        // the end of the rod at -0.02.
        Shape drop = Shapes.Rod(default, new(0, -0.02f, 0), 0.0015f, 4) + Motifs.Gem(Motifs.Star(0.019f), 0.007f).At(0, -0.036f, 0);
        Shape earring = (Shapes.Sphere(0.007f, 6) + drop.Painted(Palette.Gold)).At(Head.Ear + new Vector3(0.012f, -0.03f, 0.008f));
        // One piece serves both ears, because the binding picks the ear lobe bone by the side on
        // which the vertex lies.
        return [new(earring.Mirrored(), p => Bone.Paired("R_EarLow", Bone.SideOf(p)), Fabrics.Plain(0.6f))];
    }

    public static Piece[] Necklace(Physique b)
    {
        // The 21 links go once round the trunk, with 0 and 20 at the same angle. The bump is
        // centred on link 10, at the front; at full strength it lowers the chain to 1.116 - 0.08 =
        // 1.036, where it meets the top of the heart centred on 1.02.
        Vector3 Link(int i) => b.Trunk.Point(i / 20f, 1.116f - 0.08f * MathF.Pow(Profile.Bump(i - 10, 7), 2), Pinned - 0.004f);

        return
        [
            b.Trunk.Carry(Shapes.Tube([.. Enumerable.Range(0, 21).Select(Link)], _ => 0.003f, 4)).In(Palette.Gold),
            b.OnFront(Motifs.Gem(Motifs.Heart(0.02f), 0.008f).At(0, 1.02f, 0), Pinned).In(Palette.Berry).In(Fabrics.Plain(0.7f)),
        ];
    }

    public static Piece[] Glasses(Physique _)
    {
        static Shape Wire(params Vector3[] path) => Shapes.Tube(path, _ => 0.004f, 4);

        Vector3 lens = Head.Centre + new Vector3(Head.Eye, 0.178f), overEar = Head.Ear + new Vector3(0.008f, 0.034f, 0);
        // Only the +x half is modelled. The first wire runs back by the eye's x to the middle of
        // the head, so that the mirrored halves meet in a bridge; the second goes from the outer
        // rim to the ear.
        Shape half = Shapes.Torus(0.055f, 0.0045f, 18, 4).Turned(90, 10, 0).At(lens)
            + Wire(lens + new Vector3(-Head.Eye.X, 0.016f, 0.01f), lens + new Vector3(-0.054f, 0.01f, 0.01f))
            + Wire(lens + new Vector3(0.054f, 0.01f, -0.01f), lens + new Vector3(0.098f, 0.014f, -0.06f), overEar);
        return [new(half.Mirrored().Painted(Palette.Berry), Bone.Skull, Fabrics.Plain(0.5f))];
    }

    public static Piece[] Mask(Physique _)
    {
        Texture2D muzzle = Brush.Paint(128, 100, brush =>
        {
            brush.Flood(Color.Mix(Palette.Snow, Palette.Sky, 0.55f));
            brush.Fill(Brush.Oval(0, 20, 4.5f, 8), Palette.Berry);
            brush.BothSides(() => brush.Line("M0,14V2Q6,-18 12,2M22,14L36,20M22,-2L36,-8", Palette.Ink, 2));
        });
        // Here u runs from the +x edge to the -x edge and v from bottom to top. In the middle the
        // cloth spans -0.17 to -0.066, at the edges only -0.135 to -0.088, and it stands 0.024 off
        // the face in the middle against 0.012 at the edges.
        Vector3 On(float u, float v)
        {
            float across = 1 - 2 * u, y = float.Lerp(-0.17f + 0.035f * across * across, -0.066f - 0.022f * MathF.Abs(across), v);
            return Head.OnFace(across * Scalar.Mix(0.105f, 0.13f, v), y)
                + new Vector3(across * 0.008f, -0.006f * (1 - v), 0.012f + 0.012f * (1 - across * across));
        }

        // Starts at the mask's own corner by calling On, so the loop stays fastened if the outline
        // changes. 0 gives the lower loop and 1 the upper.
        Shape Loop(float v) => Shapes.Tube(
            [On(0, v), Head.Ear + new Vector3(-0.006f, 0.05f * v - 0.055f, 0.06f), Head.Ear + Vector3.Up * (0.05f * v - 0.03f)],
            _ => 0.003f, 4);
        // Cloth and loops share one binding, so they move alike where they join.
        return
        [
            new(Shapes.Sheet(8, 4, On), FaceBindings.Skin, Fabrics.Textured(muzzle)),
            new((Loop(0) + Loop(1)).Mirrored(), FaceBindings.Skin),
        ];
    }

    public static Piece[] Necktie(Physique b)
    {
        // The lower panel starts with no width, which makes the point. Its upper edge must equal
        // the lower edge of the next panel, or the blade splits at 0.91.
        Shape blade = Motifs.Panel((0, 0, 0.88f), (-0.024f, 0.024f, 0.91f), 2, 1)
            + Motifs.Panel((-0.024f, 0.024f, 0.91f), (-0.008f, 0.008f, 1.08f), 2, 5);
        // The texture runs along x + y, which slants the stripes. V goes from about 14.7 at the
        // tip to 18 at the knot, so it relies on the texture repeating. It is set while the blade
        // is still flat.
        return
        [
            b.OnFront(blade.Select(v => v with { Uv = new Vector2(0, (v.Position.X + v.Position.Y) / 0.06f) }), Pinned)
                .In(Fabrics.Stripes(Palette.Berry, Palette.Butter)),
            b.OnFront(Shapes.Superellipsoid(new(0.015f, 0.015f, 0.009f), 0.7f, 8, 4).At(0, 1.085f, 0), Pinned).In(Palette.Berry),
        ];
    }

    public static Piece[] Brooch(Physique b) => [b.OnFront(Motifs.Flower(0.028f, Palette.Rose).At(0.06f, 1.01f, 0), Pinned)];

    public static Piece[] Cape(Physique b)
    {
        Shape cloth = Shapes.Sheet(12, 7, (u, v) =>
        {
            // Fall is 0 at the neck and 1 at the hem, which takes y from 1.115 down to 0.555;
            // halfway it is about 0.917. Spread is complete by 0.3 of the fall.
            float fall = 1 - v, y = 1.115f - 0.56f * MathF.Pow(fall, 1.5f), spread = Scalar.SmoothFraction(0, 0.3f, fall);
            // The cloth wraps 0.6 of a turn at the neck but 0.36 once spread. The cosine makes
            // three waves across, which grow from nothing at the top to 6 percent at the hem.
            Vector2 round = Profile.Round((u - 0.5f) * Scalar.Mix(0.6f, 0.36f, spread), 0.8f) * (1 + 0.06f * fall * float.CosPi(u * 6));

            // It lies close on the shoulder blades, so that a hood hangs over it.
            float behind = 0.07f + 0.034f * spread + 0.17f * fall * fall;
            return new Vector3(round.X * (0.07f + 0.07f * spread + 0.1f * fall), y, round.Y * behind);
        });
        // Starts on the chest and lets each link in turn take a part of what the earlier ones
        // hold. The bump's distance is 0 below heights 0.97, 0.80 and 0.63, which is 0.07 under
        // each cloth bone. At most four bones result, as many as Weights.Pack keeps.
        static Weights Hang(Vector3 p) => Enumerable.Range(0, 3).Aggregate(
            (Weights)Bone.Chest,
            (above, link) => above.Towards(Bone.Cloth(link), Profile.Bump(MathF.Max(p.Y - 0.97f + 0.17f * link, 0), 0.11f)));
        return
        [
            new(cloth.Select(v => v with { Uv = v.Position.XY / 0.11f }), Hang, Fabrics.Stars(Palette.Violet, Palette.Butter)),
            b.Trunk.Band(1.108f, 1.13f, 0.028f).In(Palette.Violet),
            b.OnFront(Motifs.Gem(Motifs.Star(0.02f), 0.007f).At(0, 1.105f, 0.004f), Pinned).In(Palette.Gold),
        ];
    }

    public static Piece[] Wings(Physique _)
    {
        // Moving the lobe by its own half length puts its root at the origin, so the later turns
        // swing it about the root. It is painted before turning, since the blend reads x along the
        // lobe and reaches the tip colour at 1.6 of its 2 lengths.
        static Shape Lobe(float length, Color tip) => Shapes.Superellipsoid(new(length, length * 0.58f, 0.008f), 1, 10, 8).At(length, 0, 0)
            .Painted(p => Color.Mix(Palette.Cream, tip, p.X / length / 1.6f));

        Shape wing = Lobe(0.17f, Palette.Violet).Turned(0, 0, 28) + Lobe(0.115f, Palette.Rose).Turned(0, 0, -38);
        return [new(wing.Turned(0, 24, 0).At(0, 0.97f, -0.105f).Mirrored(), Bone.Chest)];
    }

    public static Piece[] Watch(Physique b)
    {
        Shape hands = Shapes.Box(0.002f, 0.002f, 0.012f).At(0, 0, 0.005f) + Shapes.Box(0.009f, 0.002f, 0.002f).At(0.004f, 0, 0);
        // The inner disc is 0.001 thicker than the gold one, so it shows above it instead of
        // sharing its plane.
        Shape dial = Shapes.Cylinder(0.019f, 0.01f, 10).Painted(Palette.Gold) + Shapes.Cylinder(0.015f, 0.011f, 10)
            + hands.At(0, 0.011f, 0).Painted(Palette.Ink);
        Shape watch = Shapes.Torus(0.031f, 0.008f, 10, 4).Painted(Palette.Teal) + dial.Turned(0, 0, -90).At(0.034f, 0, 0);
        return [InHand(b, -1, watch.At(0, -Skeleton.Wrist, 0))];
    }

    public static Piece[] Ring(Physique b)
    {
        // Turned to face along x and set at 0.016, just past the band's outer edge at 0.0115 +
        // 0.003 = 0.0145.
        Shape stone = Motifs.Gem(Motifs.Circle(0.009f, 6), 0.007f).Turned(0, 90, 0).At(0.016f, 0, 0).Painted(Palette.Sky);
        return [InHand(b, 1, (Shapes.Torus(0.0115f, 0.003f, 10, 4).Painted(Palette.Gold) + stone).At(-0.001f, -0.43f, -0.0095f))];
    }

    public static Piece[] Balloon(Physique b)
    {
        // The grip is taken out of arm space by hand, because the knot is a fixed place in the
        // model and InHand would move both.
        Vector3 grip = Vector3.Transform(new Vector3(-0.018f, -0.42f, 0), b.FromArm), knot = new(0.39f, 1.25f, 0.1f);
        Shape balloon = Shapes.Lathe(
            12, (0.012f, -0.012f), (0.005f, 0), (0.055f, 0.04f), (0.095f, 0.11f), (0.098f, 0.16f), (0.065f, 0.215f), (0, 0.235f));
        Shape tied = Shapes.Rod(grip, knot, 0.002f, 4).Painted(Palette.Berry) + balloon.Turned(0, 0, -8).At(knot).Painted(Palette.Coral);

        // Only the string's end follows the hand: a turn of the wrist would swing the balloon into the head.
        return [new(tied.Scaled(-1, 1, 1), p => p.Y > 1 ? Bone.Hips : Bone.Hand(-1), Fabrics.Plain(0.7f))];
    }

    public static Piece[] Wand(Physique b)
    {
        // The origin is the place where the wand is held, so the turns below pivot there before
        // the whole is moved down the arm.
        Shape wand = Shapes.Rod(new(0, -0.06f, 0), new(0, 0.22f, 0), 0.007f).Painted(Palette.Lilac)
            + Motifs.Bow(0.032f).At(0, 0.185f, 0.006f).Painted(Palette.Rose)
            + Motifs.Gem(Motifs.Star(0.058f), 0.02f).At(0, 0.25f, 0).Painted(Palette.Butter);
        return [InHand(b, 1, wand.Turned(0, -50, 0).Turned(70, 52, 0).At(-0.018f, -0.42f, 0))];
    }

    public static Piece[] Socks(Physique b) =>
    [
        b.Leg.Cover(0.1f, 0.345f, 0.006f).In(Fabrics.Stripes(Palette.Snow, Palette.Rose)),
        b.Leg.Band(0.33f, 0.352f, 0.01f).In(Palette.Rose),
    ];

    public static Piece[] Tail(Physique _)
    {
        Vector3[] curl = Shapes.Spline(3, new(0, 0.74f, -0.07f), new(0, 0.69f, -0.21f), new(0.03f, 0.77f, -0.34f), new(0, 0.95f, -0.37f));
        // The radius starts at about 0.014, is widest some 0.58 of the way along and closes at the
        // tip. Max keeps rounding at the end from giving a negative radius.
        Shape brush = Shapes.Tube(curl, along => 0.075f * MathF.Max(float.SinPi(0.06f + 0.94f * MathF.Pow(along, 1.4f)), 0), 8);
        return [new(brush.Painted(p => p.Y > 0.82f ? Palette.Cream : Color.Hex(0xF0954E)), Bone.Pelvis)];
    }

    public static Piece[] Chick(Physique _)
    {
        Shape side = Shapes.Sphere(0.011f, 6).At(0.036f, 0.135f, 0.075f).Painted(Palette.Ink)
            + Motifs.Button(0.014f).Turned(0, 42, 0).At(0.06f, 0.11f, 0.067f).Painted(Palette.Coral)
            + Shapes.Superellipsoid(new(0.014f, 0.04f, 0.032f), 1, 6).Turned(0, 0, 28).At(0.094f, 0.085f, 0).Painted(Palette.Gold)
            + Shapes.Superellipsoid(new(0.02f, 0.009f, 0.03f), 1, 6, 3).At(0.035f, 0.009f, 0.04f).Painted(Palette.Clay);
        // Built about x = 0 so that one side can be mirrored, and only then moved beside the
        // avatar. The root bone leaves it standing when the body moves.
        Shape chick = Shapes.Sphere(0.092f, 12).At(0, 0.1f, 0).Painted(Palette.Butter) + side.Mirrored()
            + Motifs.Boss(Motifs.Circle(0.016f, 6), 0.026f).At(0, 0.115f, 0.086f).Painted(Palette.Clay)
            + Motifs.Bow(0.036f).At(0.02f, 0.195f, 0.01f).Painted(Palette.Coral);
        return [new(chick.At(0.36f, 0, 0.12f), Bone.Root)];
    }

    /// <summary>A ride that is worn, since nothing lifts the avatar onto a mount.</summary>
    public static Piece[] FlamingoFloat(Physique _)
    {
        Shape neck =
            Shapes.Tube(Shapes.Spline(2, new(0, 0, 0.19f), new(0, 0.08f, 0.27f), new(0, 0.2f, 0.26f)), along => 0.048f - 0.014f * along, 8);
        // The first group is painted as one; the beak and eyes are added afterwards to keep their
        // own colours.
        Shape bird = (Shapes.Torus(0.18f, 0.052f, 16, 7).Scaled(1, 1, 0.95f) + neck + Shapes.Sphere(0.055f).At(0, 0.22f, 0.275f)
                + Shapes.Superellipsoid(new(0.045f, 0.02f, 0.07f), 1, 6).Turned(40, 0, 0).At(0, 0.05f, -0.23f)).Painted(Palette.Rose)
            + Motifs.Boss(Motifs.Circle(0.026f, 6), 0.06f).Turned(15, 0, 0).At(0, 0.212f, 0.318f).Painted(Palette.Gold)
            + Shapes.Sphere(0.009f, 6).At(0.039f, 0.238f, 0.305f).Mirrored().Painted(Palette.Ink);
        return [new(bird.At(0, 0.76f, 0), Bone.Hips, Fabrics.Plain(0.6f))];
    }

    public static Piece[] Halo(Physique _)
    {
        Shape star = Motifs.Gem(Motifs.Star(0.03f), 0.012f).At(0, 0, 0.16f);
        // Three butter stars stand 120 degrees apart, and the rose ones start 60 degrees on, so
        // the colours alternate round six places.
        Shape halo = Shapes.Torus(0.155f, 0.005f, 20, 4).Painted(Palette.Cream)
            + (star.Painted(Palette.Butter) + star.Turned(0, 60, 0).Painted(Palette.Rose)).Around(3);
        return [new(halo.Turned(-10, 0, 8).At(0, 1.63f, -0.02f), Bone.Skull, Fabrics.Plain(0.6f))];
    }

    /// <param name="shape">Modelled on a right arm that hangs from the origin.</param>
    private static Piece InHand(Physique b, int side, Shape shape) => new(shape.Transformed(b.FromArm).Scaled(side, 1, 1), Bone.Hand(side));
}
