namespace Parvane.Content.Avatars;

/// <summary>
/// The one head that all avatars have, so that every morph and hair style fits. Eyes, brows and mouth are painted
/// patches that lie on the skin, where sliders can move them freely. Face coordinates are metres from <see cref="Centre"/>.
/// </summary>
internal static class Head
{
    /// <summary>The side of the square that the face's textures cover, seen from the front.</summary>
    public const float PaintedSize = 0.36f;

    public const float BrowLevel = 0.036f, NoseLevel = -0.08f, MouthLevel = -0.116f;

    public static readonly Vector3 Centre = new(0, 1.325f, 0);
    public static readonly Vector3 Pivot = new(0, 1.17f, 0);
    public static readonly Vector3 Ear = Centre + new Vector3(0.176f, -0.052f, -0.005f);
    public static readonly Vector2 Eye = new(0.077f, -0.038f);

    private const float Roundness = 0.86f;

    // Level sections: height, half the width, and how far the front and the back reach.
    private static readonly (float Y, float Width, float Front, float Back)[] Sections =
    [
        (-0.178f, 0, 0.07f, 0.07f), (-0.173f, 0.04f, 0.115f, 0.01f), (-0.162f, 0.075f, 0.135f, -0.025f), (-0.145f, 0.109f, 0.149f, -0.055f),
        (-0.122f, 0.139f, 0.159f, -0.088f), (-0.095f, 0.16f, 0.165f, -0.118f), (-0.065f, 0.171f, 0.166f, -0.145f),
        (-0.025f, 0.176f, 0.165f, -0.168f),
        (0.03f, 0.179f, 0.165f, -0.18f), (0.09f, 0.166f, 0.15f, -0.172f), (0.145f, 0.12f, 0.105f, -0.128f), (0.185f, 0, -0.01f, -0.01f),
    ];

    private static readonly Curve Width = Profile.Through([.. Sections.Select(s => (s.Y, s.Width))]);
    private static readonly Curve Front = Profile.Through([.. Sections.Select(s => (s.Y, s.Front))]);
    private static readonly Curve Back = Profile.Through([.. Sections.Select(s => (s.Y, s.Back))]);

    private static readonly Shape SkinShape = Skull(), EarShape = Ears(), NoseShape = Nose();
    private static readonly Shape EyeShape = Patch(0.03f, 0.138f, -0.084f, 0.018f, 4, 4).Mirrored();
    private static readonly Shape BrowShape = Patch(0.03f, 0.13f, 0.018f, 0.06f, 4, 1).Mirrored();
    private static readonly Shape MouthShape = Patch(-0.042f, 0.042f, MouthLevel - 0.028f, MouthLevel + 0.014f, 6, 3);

    /// <summary>The place on the skin, in the avatar's space, that is seen at these face coordinates.</summary>
    public static Vector3 OnFace(float x, float y)
    {
        (float front, float back) = (Front.At(y), Back.At(y));
        return Centre + new Vector3(x, y, (front + back + (front - back) * Profile.Depth(x / Width.At(y), Roundness)) / 2);
    }

    /// <summary>The materials come in the order that make-up relies on: the skin first and the iris fourth.</summary>
    public static Piece[] Pieces(FaceMaterials face, Morph? morph = null)
    {
        Piece Of(Feature feature, Shape shape, Binding binding, Material material) =>
            new(morph is null ? shape : shape.Select(v => v with { Position = morph.Move(feature, v.Position) }), binding, material);

        return
        [
            Of(Feature.Skin, SkinShape, FaceBindings.Skin, face.Skin),
            Of(Feature.Ear, EarShape, FaceBindings.Ear, face.Skin),
            Of(Feature.Nose, NoseShape, FaceBindings.Nose, face.Skin),
            Of(Feature.Brow, Mapped(BrowShape), FaceBindings.Brow, face.Lines),
            Of(Feature.Mouth, Mapped(MouthShape), FaceBindings.Mouth, face.Lines),
            Of(Feature.Eye, Mapped(EyeShape), FaceBindings.Eye, face.Lines),
            Of(Feature.Eye, Mapped(EyeShape), FaceBindings.Eye, face.Whites),
            Of(Feature.Eye, Mapped(EyeShape), FaceBindings.Eye, face.Irises),
        ];
    }

    /// <summary>A rectangle of face coordinates, lying on the skin.</summary>
    public static Shape Patch(float left, float right, float bottom, float top, int columns, int rows) =>
        Shapes.Sheet(columns, rows, (u, v) => OnFace(float.Lerp(right, left, u), float.Lerp(bottom, top, v)));

    private static Shape Mapped(Shape shape) => shape.Select(v => v with { Uv = UvOf(v.Position) });

    private static Vector2 UvOf(Vector3 place) => new Vector2(-place.X, place.Y - Centre.Y) / PaintedSize + new Vector2(0.5f);

    // The columns crowd towards the face, since hair covers the rest. The back takes the textures' plain edges.
    private static Shape Skull() => Shapes.Sheet(28, Sections.Length - 1, (u, v) =>
    {
        (float y, float width, float front, float back) = Sections[(int)MathF.Round(v * (Sections.Length - 1))];
        Vector2 round = Profile.Round(u + 0.055f * float.SinPi(2 * u), Roundness);
        return Centre + new Vector3(round.X * width, y, (front + back + round.Y * (front - back)) / 2);
    }).Select(v => v with { Uv = MathF.Abs(v.Uv.X - 0.5f) < 0.3f ? UvOf(v.Position) : UvOf(v.Position) with { X = MathF.Round(v.Uv.X) } });

    private static Shape Ears()
    {
        Shape dish = Shapes.Lathe(10, (0, -0.014f), (0.03f, -0.006f), (0.032f, 0.006f), (0.022f, 0.01f), (0, 0))
            .Painted(p => Color.Mix(Color.Hex(0xF0B0A4), Color.Hex(0xFFF4F0), p.XZ.Length() / 0.026f));
        return dish.Turned(90, 0, 0).Scaled(0.82f, 1.08f, 1).Turned(0, 48, -8).At(Ear + Vector3.Right * 0.008f).Mirrored()
            .Select(v => v with { Uv = Vector2.One });
    }

    // A button that rises out of the face: its rim is sunk into the skin and shaded like it. Its colour is in its
    // vertices, not in the face's texture, so that it goes with the sliders.
    private static Shape Nose()
    {
        static float Blob(Vector3 p, float x, float y, float radius) =>
            Profile.Bump((p - Centre - new Vector3(x, NoseLevel + y, 0)).XY.Length(), radius);

        static float Wing(Vector3 p) => Blob(p with { X = MathF.Abs(p.X) }, 0.012f, -0.004f, 0.011f);

        static float Height(Vector3 p) => 0.017f * Blob(p, 0, 0, 0.018f) + 0.007f * Blob(p, 0, 0.018f, 0.018f) + 0.006f * Wing(p);

        // The higher the rosier, which shows the bridge and the wings from the front too.
        static Color Tint(Vector3 p) => Color.Mix(Color.White, Color.Hex(0xFBD3CD), Height(p) / 0.014f + 0.25f * Wing(p));

        Shape flat = Patch(-0.024f, 0.024f, NoseLevel - 0.018f, NoseLevel + 0.036f, 8, 9);
        Shape raised = flat.Bent(p => p + Vector3.Forward * (Height(p) - 0.001f));
        return Mapped(new Shape(
            raised.Vertices.Zip(flat.Vertices, (high, low) => high with
            {
                Normal = Vector3.Lerp(low.Normal, high.Normal, Scalar.Saturate(Height(low.Position) * 220) * 0.8f).Normalized,
                Color = Tint(low.Position),
            }),
            raised.Triangles));
    }
}
