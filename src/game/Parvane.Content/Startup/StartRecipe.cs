/*
 * Writes what has to exist before any other scene can open. The global configuration, the start
 * screen's pictures and the first scene go to the built-in output; the shell, the offline banner
 * and the list of scenes go to the ordinary one. UiArt.WriteBuiltIn comes before FirstScene
 * because it returns the two sprites that AddStartScreen draws with. Shell and OfflineBanner each
 * return a screen detached from its temporary holder, ready to be written as a prefab.
 */
using Newtonsoft.Json;
using Parvane.Components;
using Parvane.Content.UiKit;
using Parvane.Engine.UI;
using Parvane.Loader;

namespace Parvane.Content.Startup;

/// <summary>The first scene, the global configuration, and what lies over every later scene.</summary>
public sealed class StartRecipe : ContentRecipe
{
    private static readonly Color Backdrop = Color.Hex(0xF3ECFB);

    public override void Build(ContentOutput output)
    {
        output.BuiltIn.Write($"{GlobalConfig.ResourceName}.asset", new GlobalConfig());
        (Sprite round, Sprite shadow) = UiArt.WriteBuiltIn(output.BuiltIn, "StartScreen/");
        output.BuiltIn.Write("Start.scene", FirstScene(round, shadow));
        output.Writer.Write($"{Bundles}Shell/Shell.prefab", Shell());
        output.Writer.Write($"{Bundles}Shell/Offline.prefab", OfflineBanner());

        (string Name, string? Title)[] scenes =
        [
            ("show", "Stage"), ("editor", "Dress up"), ("home", "Home"), ("decorate", "Decorate"), ("shore", "Shore"),
            ("workbench", "Workbench"), ("widgets", "Widgets"), ("lineup", null),
        ];
        // The tuples are copied into anonymous objects because tuple element names do not survive
        // to run time: serialized directly, they would come out as Item1 and Item2. "lineup" has
        // no title and is written with a null one. The names have to match those the scenes are
        // written under, as "show" and "shore" do.
        output.Writer.Write(
            $"{Bundles}Config/SceneConfigCategory.bytes",
            JsonConvert.SerializeObject(new { Scenes = scenes.Select(scene => new { scene.Name, scene.Title }) }));
    }

    private static SceneAsset FirstScene(Sprite round, Sprite shadow)
    {
        var scene = new SceneAsset();
        SceneObject global = scene.Add("Global");
        global.Add<Init>();
        global.Child("Unit");
        global.Child(NativeManager.ObjectName).Add<NativeManager>();
        global.Child("GlobalVolume").Layer = Layers.UI;
        // The assignment above yields a layer, not the object, so the child is looked up again; it
        // was just made, which is why the lookup cannot fail. Blur starts inactive.
        global.Find("GlobalVolume")!.Add<Volume>().Profile = new VolumeProfile
        {
            Settings = [new Kelvo.RendererFeatures.BlurSettings { active = false }],
        };
        global.Child("EventSystem").Add<EventSystem>().Owner.Add<EventSystemSet>();

        SceneObject cameras = global.Child("Camera");
        // Vector3.Up serves as a point here, not a direction: from (0, 1, -10) the camera looks
        // level at (0, 1, 0). The show camera shares the spot but starts inactive.
        SceneKit.MainCamera(cameras, new Vector3(0, 1, -10), Vector3.Up).Owner.Name = "MainCamera";
        cameras.Child("ShowCamera", new Vector3(0, 1, -10)).Add<Camera>().Owner.Active = false;
        // An overlay limited to the UI layer, so that it adds the interface without drawing the
        // scene's objects again.
        global.Child("UICamera").Add<Camera>(camera =>
            (camera.IsOverlay, camera.Orthographic, camera.CullingMask) = (true, true, LayerMask.Of("UI")));
        AddStartScreen(Ui.Screen(global.Child("UI"), "Hidden", order: 1000), round, shadow);
        return scene;
    }

    // Only with built-in pictures: it has to show even when no package can be read.
    private static void AddStartScreen(UiRect screen, Sprite round, Sprite shadow)
    {
        // The border scale turns a radius into a share of the corner drawn in the sprite: a radius
        // equal to CornerPixels gives 1. These images let clicks through.
        Image Rounded(UiRect parent, string name, Color color, float radius) => parent.Node(name).Owner.Add<Image>(image =>
            (image.Sprite, image.Color, image.BorderScale, image.RaycastTarget) = (round, color, radius / UiArt.CornerPixels, false));

        UiRect panel = screen.Node("AppInitFinish").Owner.Add<Image>().Rect;
        panel.Owner.Add<UIGradient>().gradient = Gradient.Through(Color.Hex(0xDCCBF7), Color.Hex(0xFFEFEA));
        panel.Label("Title", "Parvane", 84, 0.5f, bold: true, Palette.Violet).At(0.5f, 0.5f, 0, 120, 600, 110);

        UiRect card = panel.Node("Card").At(0.5f, 0.5f, 0, -50, 620, 180);
        // The 0.6 has to equal the shadow's border scale below, so that the soft border falls
        // outside the card. The 3 taken from one inset and added to the opposite one shifts the
        // shadow vertically without resizing it.
        const float reach = UiArt.ShadowPixels * 0.6f;
        Image cast = card.Node("Shadow").Owner.Add<Image>(image =>
            (image.Sprite, image.Color, image.BorderScale, image.Hollow) = (shadow, Palette.Plum with { A = 0.22f }, 0.6f, true));
        cast.Inset(-reach, -reach - 3, -reach, -reach + 3).RaycastTarget = false;
        Rounded(card, "Ground", Palette.Snow, 24).Inset(0);

        Text status = card.Label("Status", "Looking for updates", 21, 0.5f, bold: true, Palette.Ink).At(0.5f, 1, 0, -24, 580, 56);
        Image track = Rounded(card, "Track", Ui.Mist, 7).At(0.5f, 0.5f, 0, -4, 500, 14);
        Image bar = Rounded(track.Rect, "Bar", Palette.Violet, 7).Inset(0);
        Text detail = card.Label("Detail", "", 16, 0.5f, color: Ui.Muted).At(0.5f, 0, 0, 26, 580, 48);
        // Pulls the bar's right edge back to the left, so progress starts at nothing. The anchor's
        // x is the share filled: 0.5 would cover 250 of the track's 500.
        bar.Rect.AnchorMax = new Vector2(0, 1);
        panel.Owner.Add<StartScreen>(start => (start.Status, start.Detail, start.Bar) = (status, detail, bar));
    }

    // Above the start screen too, behind which the first scene may be waiting for the server.
    private static SceneObject OfflineBanner()
    {
        // The screen is built under a throwaway holder and then detached, which makes the screen
        // itself the root of the prefab.
        UiRect screen = Ui.Screen(SceneObject.Template("Holder"), "Offline", order: 1100).Hidden();
        screen.Owner.SetParent(null);
        Image banner = screen.Box("Banner", Palette.Berry, 18).At(0.5f, 1, 0, -59, 430, 36);
        banner.RaycastTarget = false;
        banner.Rect.Label("Text", "The game server cannot be reached. Trying again...", 16, 0.5f, bold: true, Color.White);
        return screen.Owner;
    }

    private static SceneObject Shell()
    {
        UiRect shell = Ui.Screen(SceneObject.Template("Holder"), "Shell", order: 500);
        shell.Owner.SetParent(null);
        shell.Node("Curtain").Owner.Add<Image>().Color = Backdrop;

        UiRect tabs = shell.Panel("Bar", 21).At(0.5f, 1, 0, -9, 600, 42).Node("Tabs").Lined(LayoutKind.Row, 0, padding: 5);
        // Exactly as high as the row allows: 42 less a padding of 5 above and below leaves 32. The
        // tab is stored hidden and without text, so whoever shows it has to label it.
        tabs.Tab("Tab", "", 15).Sized(90, 32).Hidden().Owner.Require<Image>().Color = Palette.Snow;

        // Starts hidden and empty like the tab, and lets clicks through, so a notice does not
        // block what lies under it.
        Image notice = shell.Box("Notice", Palette.Ink with { A = 0.92f }, 20).At(0.5f, 1, 0, -104, 300, 44).Hidden();
        notice.RaycastTarget = false;
        notice.Rect.Label("Text", "", 17, 0.5f, bold: true, Color.White).Inset(22, 11, 22, 11);
        return shell.Owner;
    }
}
