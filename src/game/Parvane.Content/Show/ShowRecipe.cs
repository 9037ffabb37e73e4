/*
 * Writes the scene in which the avatar is presented: an empty Avatar object, the stage around it,
 * the dissolving show and two screens of UI. BuildShow makes the backdrop card, the sketch and the
 * particles, then hands them to a CharacterDissolvingLogic that starts disabled. BuildMenu returns
 * its screen's object, which BuildTransition stores in the transition component, so the menu has
 * to be built first. Night, Dusk and Glow tie the backdrop, the show and the loading screen
 * together.
 */
using Parvane.AvatarEditor;
using Parvane.Components;
using Parvane.Content.UiKit;
using Parvane.Effects;
using Parvane.Engine.UI;
using SkiaSharp;

namespace Parvane.Content.Show;

/// <summary>The scene that presents the player's avatar: the transition screen, the entry show and its stage.</summary>
public sealed partial class ShowRecipe : ContentRecipe
{
    private static readonly Color Night = Color.Hex(0x241552), Dusk = Color.Hex(0x6A44C4), Glow = Color.Hex(0xB9E6FF);

    public override void Build(ContentOutput output)
    {
        var scene = new SceneAsset();
        scene.Lighting.Sky = new Material("Parvane/GradientSky");
        scene.Lighting.Sky.Properties.Set("_Zenith", Dusk);
        scene.Lighting.Sky.Properties.Set("_Horizon", Color.Hex(0xD9B0F0));
        scene.Lighting.Sky.Properties.Set("_Ground", Color.Hex(0x9C74E4));
        (scene.Lighting.AmbientSky, scene.Lighting.AmbientGround) = (Color.Hex(0xCBC2DF), Color.Hex(0xBBA6B8));
        scene.Lighting.ShadowArea = new Bounds(new Vector3(0, 0.6f, -0.5f), new Vector3(3, 1, 1.6f));
        SceneKit.Sun(scene.Contents, new Vector3(36, 154, 0));

        // Besides the avatar only the presents cast shadows, and theirs fall behind them, far short of the podium. The
        // avatar looks its own up a head's width towards the sun, so that it does not shade itself: none falls on it.
        scene.Lighting.ShadowedLayers = ~LayerMask.Of("Avatar");
        Camera camera = SceneKit.MainCamera(scene.Contents, new Vector3(0, 1.25f, 5), new Vector3(0, 0.72f, 0), 30);
        (camera.Far, camera.Background) = (60, Color.Mix(Night, Dusk, 0.45f));

        scene.Add("Avatar");
        BuildStage(scene.Add("Stage"));
        BuildShow(scene.Add("Show"));
        // Order 600 puts the transition above the shell at 500 and below the keyboard bar at 900
        // and the start screen at 1000.
        BuildTransition(Ui.Screen(scene.Contents, "Transition", order: 600), BuildMenu(Ui.Screen(scene.Contents, "Menu")));
        output.Writer.Write(ScenePath("show"), scene);
    }

    private static void BuildShow(SceneObject show)
    {
        // Brightest in the middle, and plain Night from 0.3 outwards. The picture's edges are at
        // least 0.5 from the centre, so the glow ends well before them and the card shows no rim.
        Texture2D halo = Texture2D.Paint(256, 256, uv =>
            Color.Mix(Color.Mix(Night, Dusk, 0.6f), Night, Scalar.SmoothFraction(0, 0.3f, Vector2.Distance(uv, Ui.Centre))));
        MeshRenderer card = show.Child("Card", new Vector3(0, 0.7f, -1.5f))
            .Show(Shapes.Card(16, 16), new Material(Shader.Unlit) { Texture = halo });
        // A card 1.66 high centred at 0.83 has its lower edge at y 0, the podium's top. The
        // picture has 166 pixels for that height, so a pixel is 0.01 of a unit and the figure
        // stands where the avatar does.
        MeshRenderer sketch = show.Child("Sketch", new Vector3(0, 0.83f, 0.35f))
            .Show(Shapes.Card(1.66f, 1.66f), new Material("Parvane/MosaicSketch") { Texture = Silhouette(), Color = Glow });
        (card.CastsShadows, sketch.Enabled) = (false, false);

        var sparkle = new Material(ParticleSystem.ShaderName);
        sparkle.Properties.Set("_Glow", 1);
        // Emission starts off, and the object rather than the system is kept, because that is what
        // the logic takes.
        SceneObject particles = show.Child("Particles").Add<ParticleSystem>(system =>
        {
            (system.SharedMaterial, system.Emitting, system.Rate, system.Area, system.Spread) =
                (sparkle, false, 70, new Vector3(0.9f, 0.05f, 0.5f), 12);
            (system.Lifetime, system.Speed, system.Size) = (new Interval(1.2f, 2.4f), new Interval(0.5f, 1.3f), new Interval(0.03f, 0.09f));
            system.Colors = Gradient.Through(Glow, Color.White, Palette.Rose);
        }).Owner;

        show.Add<CharacterDissolvingLogic>(logic =>
        {
            (logic.bgQuadMr, logic.humanSketchMr, logic.humanSketchParticles) = (card, sketch, particles);
            (logic.sceneModelColor, logic.humanModelColor, logic.Enabled) = (Color.White, Glow, false);
        });
    }

    /// <summary>A figure of an avatar's proportions, standing on the picture's lower edge.</summary>
    private static Texture2D Silhouette() => ImageCodec.Paint(166, 166, canvas =>
    {
        // The canvas counts y downwards. Round caps add half the stroke width to a line's ends:
        // the legs stop at 161, and 5 more bring the feet to 166, the lower edge.
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeWidth = 10 };
        canvas.DrawOval(83, 40, 22, 22, paint);
        canvas.DrawRoundRect(70, 62, 26, 46, 9, 9, paint);
        // Mirrors the limbs about x 83, the middle of the picture: the legs start at 76 and 90,
        // the arms at 70 and 96.
        foreach (int side in new[] { -1, 1 })
        {
            canvas.DrawLine(83 + side * 7, 104, 83 + side * 8, 161, paint);
            canvas.DrawLine(83 + side * 13, 68, 83 + side * 23, 108, paint);
        }
    });

    /// <summary>
    /// The row of buttons starts hidden while the screen that holds it does not, and it is the
    /// screen's object that is returned. Showing the menu therefore means showing "Ways" as well.
    /// </summary>
    private static SceneObject BuildMenu(UiRect screen)
    {
        // Four buttons of 164 with three gaps of 12 take 692 of the 700.
        UiRect ways = screen.Node("Ways").At(0.5f, 0, 0, 26, 700, 60).Hidden().Lined(LayoutKind.Row, 12);
        (string, string, Icon)[] destinations =
        [
            ("editor", "Dress up", Icon.Shirt),
            ("home", "Go home", Icon.Home),
            ("decorate", "Decorate", Icon.Brush),
            ("shore", "The shore", Icon.Sun),
        ];
        foreach ((string scene, string title, Icon icon) in destinations)
        {
            // The button's object is named after the scene it stands for, the same name that
            // StartRecipe lists in the scene configuration. A rename has to be made in both
            // places.
            UiRect way = ways.Panel(scene, 28).Sized(164, 58).Owner.Add<Button>().Rect;
            way.Box("Disc", Palette.Violet, 21).At(0, 0.5f, 8, 0, 42, 42).Rect.Picture(icon).Sized(25, 25);
            way.Label("Label", title, 18, bold: true).Inset(60, 0, 0, 0);
        }

        return screen.Owner;
    }

    private static void BuildTransition(UiRect screen, SceneObject menu)
    {
        UiRect sheet = screen.Node("Sheet").Owner.Add<Image>().Rect;
        sheet.Owner.Add<UIGradient>().gradient = Gradient.Through(Dusk, Night);
        sheet.Label("Name", "Parvane", 64, 0.5f, bold: true, Color.White).At(0.5f, 0.5f, 0, 170, 600, 90);
        screen.Owner.Add<ExcessiveSceneUI>(transition =>
        {
            // The story and the loading text start empty; the transition component holds them so
            // that they can be filled at run time.
            transition.titleText = sheet.Label("Story", "", 24, 0.5f, color: Palette.Lilac).At(0.5f, 0.5f, 0, 10, 640, 180);
            UiRect track = sheet.Box("Track", Night with { A = 0.5f }, 5).At(0.5f, 0.5f, 0, -150, 380, 10).Rect;
            transition.percentImage = track.Box("Bar", Glow, 5);
            transition.percentText = sheet.Label("Loading", "", 20, bold: true, color: Color.White).At(0.5f, 0.5f, 40, -186, 160, 30);
            transition.CurCanvasObj = menu;
        });
    }
}
