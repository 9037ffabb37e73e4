/*
 * Draws the textures of a face from vector paths. FaceMaterials passes Skin, Whites, Irises and
 * Lines as paint actions to SkinLayer or FeatureLayer, which run them on a Brush that covers
 * Head.PaintedSize. Whatever is painted later covers what came before, so the order of the calls
 * within each method matters. The look and the gender choose the colours and shapes.
 */
namespace Parvane.Content.Avatars;

/// <summary>Paints a face, in millimetres from the head's centre. Within an eye, +x is towards the temple.</summary>
internal sealed class FacePainter(Look look, bool male)
{
    public static readonly Vector2 Eye = Head.Eye * 1000;
    public static readonly Vector2 Cheek = new(100, -92);

    /// <summary>
    /// Drawn about the eye's own origin. Whites fills it and Lashes clips its shadow to it, so the
    /// two stay matched.
    /// </summary>
    private const string Opening = "M-34,-12C-35,16 -20,33 2,33C24,33 37,18 39,-2C38,-22 25,-33 2,-33C-16,-33 -31,-28 -34,-12z";
    private static readonly Color Lash = Color.Hex(0x33202B), LipLine = Color.Hex(0x8E3B44), Blush = Color.Hex(0xFF8C8C);

    /// <summary>Smaller than the features, because make-up is composed onto it in every frame.</summary>
    public static Texture2D SkinLayer(Action<Brush> paint) => Brush.Paint(256, Head.PaintedSize * 1000, paint);

    public static Texture2D FeatureLayer(Action<Brush> paint) => Bled(Brush.Paint(512, Head.PaintedSize * 1000, paint));

    /// <param name="pupil">Drawn in place of the round pupil, about the origin.</param>
    public static void Irises(Brush brush, Color color, string? pupil = null)
    {
        Color deep = Color.Mix(color.Scaled(0.3f), Lash, 0.35f), glow = Color.Mix(color, Color.Hex(0xFFF6DC), 0.55f);
        string iris = Brush.Oval(0, 0, 26.5f, 31.5f);

        // Not mirrored: the light falls on both eyes from one side.
        foreach (int side in Bone.Sides)
        {
            // The eye's height and tilt are not applied here, so the iris stays an upright oval
            // however the opening is shaped.
            brush.At(new Vector2(side * (Eye.X - 1), Eye.Y), () =>
            {
                // The colours run downwards: deep at 24, the middle one at -1 and the full colour
                // at -26.
                brush.Fill(iris, 24, -26, deep, color.Scaled(0.72f), color);
                // The glow reaches down to -32 and is blurred, while the iris ends at -31.5, so it
                // has to be clipped.
                brush.Inside(iris, () => brush.Fill(Brush.Oval(0, -22, 17, 10), glow, blur: 3.5f));
                brush.Line(iris, deep, 2.6f);
                brush.Fill(Brush.Oval(0, 2, 12.5f, 15.5f), deep.Scaled(0.6f), blur: 0.8f);
                if (pupil is not null)
                    brush.Fill(pupil, glow);
                brush.Fill(Brush.Oval(-11, 12, 8, 8.5f), Color.White);
                brush.Fill(Brush.Oval(13, -12, 3.6f, 3.6f), Color.White with { A = 0.9f });
            });
        }
    }

    public void Skin(Brush brush)
    {
        // Has to come first, because it clears the whole texture.
        brush.Flood(BodyModel.Complexion);
        brush.Fill(Brush.Oval(0, 105, 150, 42), Color.Hex(0xE9AE9C) with { A = 0.4f }, blur: 20);
        brush.BothSides(() =>
        {
            brush.Fill(Brush.Oval(Cheek.X, Cheek.Y, 31, 17), Blush with { A = male ? 0.3f : 0.48f }, blur: 10);
            brush.Fill(Brush.Oval(Eye.X + 4, Eye.Y + 16, 40, 28), Color.Hex(0xF2A598) with { A = male ? 0.2f : 0.36f }, blur: 8);
        });
    }

    /// <summary>
    /// The shade under the upper lid fades out between 30 and 4; below that the white is plain.
    /// </summary>
    public void Whites(Brush brush) => EachEye(brush, () => brush.Fill(Opening, 30, 4, Color.Hex(0xC9C0DC), Color.White));

    public void Lines(Brush brush)
    {
        EachEye(brush, () => Lashes(brush));
        // The brows don't go through EachEye, so the look's eye height and tilt leave them alone.
        brush.BothSides(() => brush.At(new Vector2(Eye.X, Head.BrowLevel * 1000), () => brush.Fill(
            male ? "M-30,-6Q-35,0 -29,4Q4,12 34,-2Q36,-5 32,-5Q2,1 -30,-6z" : "M-27,-3Q-30,0 -26,2.5Q6,12 34,-5Q4,4.5 -27,-3z",
            look.Brows)));
        // Not mirrored, because its paths already hold both halves.
        brush.At(new Vector2(0, Head.MouthLevel * 1000), () => Mouth(brush));
    }

    // Clear pixels take the colour of the paint beside them; left black, they would be filtered into a dark fringe.
    private static Texture2D Bled(Texture2D texture)
    {
        // Colours are read from this copy, so that one already spread is not spread again. The
        // alpha stays 0, so the visible picture does not change.
        Pixel[] painted = [.. texture.Pixels];
        Span<Pixel> pixels = texture.Edit();
        ReadOnlySpan<int> neighbours = [1, -1, texture.Width, -texture.Width, 3, -3, 3 * texture.Width, -3 * texture.Width];
        // Three rows are left out at the top and the bottom because the longest step is three
        // rows, which keeps i + step within the array.
        for (int i = 3 * texture.Width; i < pixels.Length - 3 * texture.Width; i++)
        {
            // Only paint that is at least half opaque gives its colour away, and only wholly clear
            // pixels take it.
            if (painted[i].A < 128)
                continue;
            foreach (int step in neighbours)
            {
                if (painted[i + step].A == 0)
                    pixels[i + step] = painted[i] with { A = 0 };
            }
        }

        return texture;
    }

    /// <summary>
    /// The height is stretched along the eye's own axis before the tilt; mirroring the whole step
    /// makes the two eyes lean opposite ways.
    /// </summary>
    private void EachEye(Brush brush, Action paint) => brush.BothSides(() => brush.At(Eye, paint, 1, look.EyeHeight, look.EyeTilt));

    private void Lashes(Brush brush)
    {
        // The lid's soft shadow goes down before the lashes, which then cover its upper edge.
        brush.Inside(Opening, () => brush.Line("M-36,0C-30,26 -14,30 2,30C20,30 34,20 40,0", Lash with { A = 0.35f }, 12, blur: 3));
        brush.Line("M37,-13C33,-26 22,-33 4,-33.5", Color.Hex(0x8A5450) with { A = 0.75f }, 1.8f);
        brush.Line("M-22,38Q2,50 26,39", Color.Hex(0x9A5A50) with { A = 0.45f }, 1.5f);
        if (male)
        {
            brush.Fill("M-35,-8C-39,20 -21,38 2,38C25,38 40,25 45,4L39,-9C36,16 23,29.5 2,29.5C-18,29.5 -32,16 -35,-8z", Lash);
            return;
        }

        // The outer end runs on to a point at 54,21, and the next path adds two separate lashes.
        brush.Fill("M-35,-8C-39,20 -21,39 2,39C20,39 33,31 40,20Q47,17 54,21Q51,9 44,4L39,-9C36,15 23,29 2,29C-18,29 -32,16 -35,-8z", Lash);
        brush.Fill("M30,29Q40,28 47,34Q45,24 37,19zM18,35Q28,36 33,43Q33,33 27,28z", Lash);
    }

    private void Mouth(Brush brush)
    {
        Color lips = male ? Color.Hex(0xE8907F) with { A = 0.4f } : Color.Hex(0xF2677C) with { A = 0.72f };
        // Soft and Cat are closed mouths. Any other smile is drawn open, and all but Wide get the
        // smaller shape.
        if (look.Smile is Smile.Soft or Smile.Cat)
        {
            brush.Fill("M-15,1Q-6,6 0,3Q6,6 15,1Q11,-11 0,-11Q-11,-11 -15,1z", lips, blur: 1.3f);
            brush.Line(look.Smile == Smile.Cat ? "M-23,5Q-12,-7 0,-0.5Q12,-7 23,5" : "M-24,5Q0,-11 24,5", LipLine, 2.9f);
            brush.Fill(Brush.Oval(-3, -7, 4, 1.2f), Color.White with { A = 0.5f }, blur: 0.7f);
            return;
        }

        string open =
            look.Smile == Smile.Wide ? "M-28,7Q0,-1 28,7Q20,-16 0,-16Q-20,-16 -28,7z" : "M-23,6Q0,-1 23,6Q16,-16 0,-16Q-16,-16 -23,6z";
        brush.Line(open, lips, 5, blur: 1);
        brush.Fill(open, Color.Hex(0xA83A4C));
        brush.Inside(open, () =>
        {
            brush.Fill(Brush.Oval(0, -14, 15, 9), Color.Hex(0xF58A92));
            // Clipped by the mouth, the white reaches down to -5 in a wide smile and to -1.5
            // otherwise.
            brush.Fill(Brush.Oval(0, 5, 28, look.Smile == Smile.Wide ? 10 : 6.5f), Color.White);
        });
        // Drawn last, to cover the edge where the fills were clipped.
        brush.Line(open, LipLine, 1.4f);
    }
}
