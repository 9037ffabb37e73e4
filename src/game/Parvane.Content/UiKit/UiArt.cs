/*
 * Paints the kit's panel shapes and icons into one texture while content is built, and cuts it
 * into named sprites. Build paints the pieces on a grid, writes the sheet and then a sprite per
 * piece, whose region must match the place CornerOf gave it. The sprite properties and Of load
 * these files by name through the library that Build stores, so they fail until Build has run.
 * WriteBuiltIn needs no library and makes a small sheet of its own.
 */
using SkiaSharp;

namespace Parvane.Content.UiKit;

/// <summary>The sheet that all panels and icons are cut from. Being one texture, it lets a whole screen be a few draws.</summary>
public sealed class UiArt : ContentRecipe
{
    /// <summary>The radius in pixels of the corners of <see cref="Round"/> and <see cref="Outline"/>.</summary>
    public const float CornerPixels = 28;

    /// <summary>How many pixels <see cref="Shadow"/> reaches beyond what casts it.</summary>
    public const float ShadowPixels = 20;

    private const string Folder = Bundles + "UI/";
    /// <summary>
    /// The sheet is 672 pixels square with 49 places, of which 36 are taken: three shapes and 33
    /// icons. A 50th piece would fall off the lower edge.
    /// </summary>
    private const int Cell = 96, Columns = 7, Side = Cell * Columns;

    // SVG paths on a grid of 24, in the order of Icon.
    private static readonly Dictionary<Icon, string> Strokes = new()
    {
        [Icon.Check] = "M5 12.5l4.5 4.5L19 7.5",
        [Icon.Cross] = "M6.5 6.5l11 11M17.5 6.5l-11 11",
        [Icon.Plus] = "M12 5.5v13M5.5 12h13",
        [Icon.Minus] = "M5.5 12h13",
        [Icon.Left] = "M14.5 6l-6 6 6 6",
        [Icon.Right] = "M9.5 6l6 6-6 6",
        [Icon.Up] = "M6 15l6-6 6 6",
        [Icon.Down] = "M6 9.5l6 6 6-6",
        [Icon.Rotate] = "M19 13a7 7 0 1 1-1.5-5.5l2 2M19.7 4.5v5.2h-5.2",
        [Icon.Trash] = "M4.5 7h15M9.5 7V4h5v3M6.5 7l1 13h9l1-13M12 11v5",
        [Icon.Cart] = "M3 4.5h2.5l2.5 11h10l2.5-8H6.5M9 19.5h.1M17 19.5h.1",
        [Icon.Star] = "M12 4l2.5 5.2 5.6.8-4.1 4 1 5.6-5-2.7-5 2.7 1-5.6-4.1-4 5.6-.8z",
        [Icon.Heart] = "M12 19.5C1 12 6 1.5 12 8c6-6.5 11 4 0 11.5z",
        [Icon.Lock] = "M6 11h12v9H6zM8.5 11V7.5a3.5 3.5 0 0 1 7 0V11",
        [Icon.Home] = "M3.5 11.5L12 4l8.5 7.5M6 10v10h12V10M12 20v-4.5",
        [Icon.Shirt] = "M9 4.5L3 8l2 4 2.5-1v8.5h9V11l2.5 1 2-4-6-3.5a3 2.5 0 0 1-6 0z",
        [Icon.Brush] = "M4 4.5h13v5H4zM17 7h3v6h-8.5v7",
        [Icon.Pause] = "M9 6v12M15 6v12",
        [Icon.Picture] = "M4 5h16v14H4zM4 16l5-4.5 6 7M15.5 9.5h.1",
        [Icon.Box] = "M4 8l8-4 8 4v8l-8 4-8-4zM4 8l8 4 8-4M12 12v8",
        [Icon.Sun] =
            "M12 8.5a3.5 3.5 0 1 0 .01 0M12 3v1.5M12 19.5V21M3 12h1.5M19.5 12H21M5.6 5.6l1 1M17.4 17.4l1 1M5.6 18.4l1-1M17.4 6.6l1-1",
        [Icon.Person] = "M12 4a3.8 3.8 0 1 0 .01 0M4.8 20.5c0-7.5 14.4-7.5 14.4 0",
        [Icon.Hair] = "M7 20H3.5c2-4-1-16.5 8.5-16.5S18.5 16 20.5 20H17M7.3 11.5c3 0 5.5-1.5 6.7-3.5.5 1.6 1.4 2.8 2.7 3.5 0 8-9.4 8-9.4 0",
        [Icon.Glasses] =
            "M6.5 10.5a3.7 3.7 0 1 0 .01 0M17.5 10.5a3.7 3.7 0 1 0 .01 0M10.2 13.5q1.8-1.4 3.6 0M2.8 13.5L5 6.5h2M21.2 13.5L19 6.5h-2",
        [Icon.Face] = "M12 3.5a8.5 8.5 0 1 0 .01 0M9 9.6v.8M15 9.6v.8M8.5 14.3q3.5 3.4 7 0",
        [Icon.Lipstick] = "M7.5 14h9v6.5h-9zM9.3 14V7l5.4-3.5V14",
        [Icon.Drop] = "M12 3.5c3 4 6.2 7.3 6.2 11a6.2 6.2 0 0 1-12.4 0c0-3.7 3.2-7 6.2-11z",
        [Icon.Sliders] = "M4 6.5h16M4 12h16M4 17.5h16M9 4.5v4M16 10v4M11 15.5v4",
        [Icon.Note] = "M9 17.5V6l10-2v11.5M6.5 15a2.5 2.5 0 1 0 .01 0M16.5 13a2.5 2.5 0 1 0 .01 0",
        [Icon.Nothing] = "M12 4a8 8 0 1 0 .01 0M6.5 17.5l11-11",
        [Icon.Undo] = "M8.5 4.5l-4 4.2 4 4.2M5 8.7h9a5.3 5.3 0 0 1 0 10.6H9",
    };

    /// <summary>
    /// Null until Build sets it, and shared by all the sprite getters.
    /// </summary>
    private static AssetLibrary library = null!;

    /// <summary>
    /// Recipes that ask for sprites need this one built before them.
    /// </summary>
    public override int Order => -100;

    public static Sprite Round => Load(nameof(Round));

    public static Sprite Outline => Load(nameof(Outline));

    public static Sprite Shadow => Load(nameof(Shadow));

    /// <summary>
    /// The icon's enum name is also its file name, so renaming a member renames its sprite. An icon
    /// must not be called Round, Outline, Shadow or Sheet, whose files share the folder.
    /// </summary>
    public static Sprite Of(Icon icon) => Load(icon.ToString());

    public override void Build(ContentOutput output)
    {
        library = output.Library;
        // Size is in pixels and, with the offset of 4, must fit a cell: the largest, 88, ends at
        // 92 of 96. Border is the part of each side that is kept from stretching; Round is 60 with
        // borders of 29, which leaves 2 pixels in the middle to stretch.
        List<(string Name, float Size, float Border, Action<SKCanvas> Paint)> pieces =
        [
            (nameof(Round), 2 * CornerPixels + 4, CornerPixels + 1, canvas => canvas.DrawRoundRect(Corners(0), Fill(Color.White))),
            (nameof(Outline), 2 * CornerPixels + 4, CornerPixels + 1, canvas => canvas.DrawRoundRect(Corners(3), Stroke(Color.White, 6))),
            (nameof(Shadow), 88, 43, canvas => canvas.DrawRoundRect(20, 20, 48, 48, 16, 16, Blurred())),
            .. Enum.GetValues<Icon>().Select(icon => (icon.ToString(), 80f, 0f, (Action<SKCanvas>)(canvas => PaintIcon(canvas, icon)))),
        ];
        Texture2D sheet = ImageCodec.Paint(Side, Side, canvas =>
        {
            for (int i = 0; i < pieces.Count; i++)
            {
                // Sets the matrix outright instead of adding to it, because PaintIcon leaves its
                // scaling on the canvas.
                canvas.SetMatrix(SKMatrix.CreateTranslation(CornerOf(i).X, CornerOf(i).Y));
                pieces[i].Paint(canvas);
            }
        });

        // Clear pixels take part in filtering; were they black, every white edge would have a dark fringe.
        foreach (ref Pixel pixel in sheet.Edit())
            pixel = pixel.A == 0 ? new Pixel(255, 255, 255, 0) : pixel;
        output.Writer.Write(Folder + "Sheet.png", sheet);
        foreach ((int i, (string name, float size, float border, _)) in pieces.Index())
        {
            // Canvas rows count down from the top but regions count up from the bottom, hence the
            // flip. Round has its corner at (4, 4) and size 60, so its region starts at 1 - 64 /
            // 672 = 0.905.
            var region = new Rect(CornerOf(i).X / Side, 1 - (CornerOf(i).Y + size) / Side, size / Side, size / Side);
            output.Writer.Write($"{Folder}{name}.sprite", new Sprite { Texture = sheet, Region = region, Border = new Vector4(border) });
        }
    }

    /// <summary>
    /// <see cref="Round"/> and <see cref="Shadow"/> once more, as built-in resources of their own in that folder, for what
    /// has to show before any package can be read.
    /// </summary>
    public static (Sprite Round, Sprite Shadow) WriteBuiltIn(AssetWriter builtIn, string folder)
    {
        // Round and Shadow lie side by side with 4 pixels between them, so that filtering doesn't
        // mix them: 60 + 4 + 88 = 152 wide and 88 high.
        const int round = 2 * (int)CornerPixels + 4, shadow = 88, width = round + shadow + 4;
        Texture2D sheet = ImageCodec.Paint(width, shadow, canvas =>
        {
            canvas.DrawRoundRect(Corners(0), Fill(Color.White));
            canvas.Translate(round + 4, 0);
            canvas.DrawRoundRect(20, 20, 48, 48, 16, 16, Blurred());
        });
        foreach (ref Pixel pixel in sheet.Edit())
            pixel = pixel.A == 0 ? new Pixel(255, 255, 255, 0) : pixel;
        builtIn.Write(folder + "Sheet.png", sheet);

        // Both pieces touch the sheet's top, so the region's lower edge is 1 - size / shadow:
        // 0.318 for Round and 0 for Shadow.
        Sprite Cut(string name, float x, float size, float border) => builtIn.Write(
            $"{folder}{name}.sprite",
            new Sprite { Texture = sheet, Region = new Rect(x / width, 1 - size / shadow, size / width, size / shadow), Border = new Vector4(border) });
        return (Cut(nameof(Round), 0, round, CornerPixels + 1), Cut(nameof(Shadow), round + 4, shadow, 43));
    }

    private static Sprite Load(string name) => library.Load<Sprite>(Folder + name)!;

    /// <summary>
    /// Places fill row by row. Piece 9 is in column 2 of row 1, so its corner is (196, 100). The 4
    /// pixels keep neighbours apart.
    /// </summary>
    private static Vector2 CornerOf(int piece) => new Vector2(piece % Columns, piece / Columns) * Cell + new Vector2(4);

    /// <summary>
    /// Leaves 1 pixel clear around the shape for smooth edges. The outline uses an inset of 3, half
    /// its stroke of 6, so its outer edge runs from 1 to 59 with radius 28, exactly like Round's,
    /// and a frame fits its box.
    /// </summary>
    private static SKRoundRect Corners(float inset) =>
        new(SKRect.Inflate(SKRect.Create(2 * CornerPixels + 4, 2 * CornerPixels + 4), -1 - inset, -1 - inset), CornerPixels - inset);

    private static void PaintIcon(SKCanvas canvas, Icon icon)
    {
        // From the paths' grid of 24 to the piece's 80 pixels.
        canvas.Scale(80f / 24);
        if (icon == Icon.Gold)
        {
            canvas.DrawCircle(12, 12, 10.5f, Fill(Color.Hex(0xF0A62B)));
            canvas.DrawCircle(12, 12, 8, Fill(Color.Hex(0xFFD75E)));
            // Shrinks about the coin's middle, so the star stays centred.
            canvas.Scale(0.62f, 0.62f, 12, 12);
            canvas.DrawPath(SKPath.ParseSvgPathData(Strokes[Icon.Star]), Fill(Color.Hex(0xF0A62B)));
        }
        else if (icon == Icon.Diamond)
        {
            canvas.DrawPath(SKPath.ParseSvgPathData("M6.5 3.5h11L22.5 9.5 12 21.5 1.5 9.5z"), Fill(Color.Hex(0x38A9EE)));
            canvas.DrawPath(SKPath.ParseSvgPathData("M6.5 3.5h11L22.5 9.5h-21z"), Fill(Color.Hex(0x7CD4FA)));
            // Half-clear white over both blues, which lightens the middle facet.
            canvas.DrawPath(SKPath.ParseSvgPathData("M12 3.5l4.5 6L12 21.5 7.5 9.5z"), Fill(Color.White with { A = 0.45f }));
        }
        else
        {
            // Relies on the enum's order: Check to Down are the plain marks and get the heavier
            // line, about 10 pixels against 7. An icon inserted before Down gets it too.
            float width = icon <= Icon.Down || icon == Icon.Pause ? 3 : 2.2f;
            // Throws for an icon without an entry in Strokes; Gold and Diamond need none, as they
            // are handled above.
            canvas.DrawPath(SKPath.ParseSvgPathData(Strokes[icon]), Stroke(Color.White, width));
        }
    }

    private static SKPaint Fill(Color color) => new() { IsAntialias = true, ColorF = new SKColorF(color.R, color.G, color.B, color.A) };

    /// <summary>
    /// The round caps also turn the strokes of length .1 in paths such as Cart and Face's
    /// neighbours Picture into dots.
    /// </summary>
    private static SKPaint Stroke(Color color, float width)
    {
        SKPaint paint = Fill(color);
        (paint.IsStroke, paint.StrokeWidth, paint.StrokeCap, paint.StrokeJoin) = (true, width, SKStrokeCap.Round, SKStrokeJoin.Round);
        return paint;
    }

    /// <summary>
    /// The blur's sigma is a third of ShadowPixels, so three sigmas fade out within the 20 pixels
    /// left around the shadow's shape.
    /// </summary>
    private static SKPaint Blurred()
    {
        SKPaint paint = Fill(Color.White);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ShadowPixels / 3);
        return paint;
    }
}
