/*
 * Builds the test scene: the fitting stage without its turntable, four cameras at fixed views, and
 * two cards of buttons and drop-downs on one screen. Build turns the stage before it adds cameras
 * and screen, since the turn applies to whatever the scene holds by then. Both cards are filled
 * through Group, which relies on the grid in Card to break its buttons into rows.
 */
using Parvane.AvatarEditor;
using Parvane.Content.UiKit;
using Parvane.Engine.UI;

namespace Parvane.Content.Editor;

/// <summary>The developers' test scene for the avatar runtime. Each button is named after the operation that it runs.</summary>
public sealed class WorkbenchRecipe : ContentRecipe
{
    /// <summary>
    /// Inner is the card's width less 16 at either side, the same 16 by which Card insets its body.
    /// If the two disagree, rows no longer fill the grid and break in other places.
    /// </summary>
    private const float CardWidth = 300, Inner = CardWidth - 32, RowHeight = 34, Gap = 6;

    public override void Build(ContentOutput output)
    {
        var scene = new SceneAsset();

        // The controller leaves the avatar at the origin, facing +z, so the stage is turned to suit it.
        FittingStage.AddTo(scene).DestroyNow();
        // Half a turn about the vertical axis takes the arch from z = 0.55 to z = -0.55, behind an
        // avatar that faces +z and opposite the cameras, which stand at positive z.
        foreach (SceneObject part in scene.Contents.Children)
            part.Transform.Orbit(Vector3.Zero, Vector3.Up, 180);
        // Only this view goes to display 0. The others keep the default of 5, so they don't draw
        // over it.
        AddCamera(scene, "wholebody", height: 0.92f, distance: 4.4f, display: 0);
        AddCamera(scene, "upbody", height: 1.2f, distance: 2.4f);
        AddCamera(scene, "head", height: 1.4f, distance: 1.5f);
        AddCamera(scene, "Shoes", height: 0.18f, distance: 1.5f);

        UiRect screen = Ui.Screen(scene.Contents, "Workbench");
        AddAvatarCard(Card(screen, "Avatar", side: 0));
        AddItemCard(Card(screen, "Fixed items", side: 1));
        // Makes four empty nodes, from "UI_SkeletalModify" to "UI_SkeletalModify_Woman_1". Nothing
        // is put in them here; their names are what matters.
        foreach (string panel in new[] { "", "_Woman", "_1", "_Woman_1" })
            screen.Node("UI_SkeletalModify" + panel);
        output.Writer.Write(ScenePath("workbench"), scene);
    }

    private static void AddCamera(SceneAsset scene, string view, float height, float distance, int display = 5)
    {
        // The camera stands above its target by 12% of the distance, so the views look down at the
        // same slight angle. For "wholebody" that is y = 0.92 + 4.4 * 0.12 = 1.448, aimed at y =
        // 0.92.
        Camera camera = SceneKit.MainCamera(scene.Contents, new Vector3(0, height + distance * 0.12f, distance), Vector3.Up * height);
        (camera.Owner.Name, camera.TargetDisplay, camera.Clear) = ($"Main Camera_{view}", display, CameraClear.Color);
        camera.Background = Color.Hex(0xE6DAF8);
    }

    private static UiRect Card(UiRect screen, string title, int side)
    {
        // The side is used as the anchor, 0 for left and 1 for right, and the offset of 16 points
        // inwards from that edge.
        UiRect card = screen.Panel(title).At(side, 0, side == 0 ? 16 : -16, 16, CardWidth, 572);
        card.Label("Title", title, 20, bold: true).Across(1, -12, 28, 18);
        return card.Node("Body").Inset(16, 16, 16, 42).Lined(LayoutKind.Grid, Gap, new Vector2(0, 1));
    }

    /// <summary>
    /// This card is exactly full: the body is 572 - 16 - 42 = 514 high, and the 14 rows take 436
    /// plus 13 gaps of 6. Another row needs a taller card.
    /// </summary>
    private static void AddAvatarCard(UiRect body)
    {
        body.Owner.Add<QuorvanEditor>();
        Group(body, "Load", 3, ("LoadMan", "Man"), ("LoadWoman", "Woman"), ("DeleteAvatar", "Delete"));
        Group(body, "Camera", 4,
            ("UseCameraWholeBody", "Body"), ("UseCameraUpBody", "Upper"), ("UseCameraHead", "Head"), ("UseCameraShoes", "Shoes"));
        Group(body, "Animator controller", 2, ("SetAnim", "Set"), ("ResetAnim", "Reset"));
        (string Name, string Title)[] lists =
        [
            ("TorsoResList", "Men's tops"), ("ManLegList", "Men's bottoms"),
            ("ManAnimList", "Men's animations"), ("WonmanAnimList", "Women's animations"),
        ];
        foreach ((string name, string title) in lists)
        {
            // Called without buttons, Group adds only the title, and the drop-down takes the row
            // below it.
            Group(body, title, 1);
            body.DropDown(name).Sized(Inner, RowHeight + 4);
        }
    }

    private static void AddItemCard(UiRect body)
    {
        Group(body, "Man", 3,
            ("ChangeHair1", "Hair 1"), ("ChangeHair2", "Hair 2"),
            ("ChangeTorso1", "Top"), ("ChangeLeg1", "Bottom"), ("ChangeFoot1", "Shoes"));
        Group(body, "Woman", 4,
            ("ChangeWonmanHair1", "Hair 1"), ("ChangeWomanHair2", "Hair 2"), ("ChangeWomanTorso1", "Top"), ("ChangeWomanLeg1", "Bottom"));
        Group(body, "Head morphs", 4, ("ChangeFace", "Face"), ("ChangeEye", "Eyes"), ("ChangeNose", "Nose"), ("ChangeMouth", "Mouth"));
        Group(body, "Put on", 3, ("ChangeBaseMakeup", "Make-up"), ("ChangePupilMakeup", "Lenses"), ("ChangeEarring", "Earrings"));
        Group(body, "Take off", 3,
            ("CleanBaseMakeup", "Make-up"), ("CleanPupilMakeup", "Lenses"), ("CleanEarring", "Earrings"), ("CleanComp", "Suit"));
    }

    private static void Group(UiRect body, string title, int columns, params (string Operation, string Label)[] buttons)
    {
        // The title is as wide as the grid, so it takes a row to itself even when the group before
        // ended with a part-filled row, as the five buttons of "Man" do in three columns.
        body.Label(title, title, 14, bold: true, color: Ui.Muted).Sized(Inner, 26).Alignment = Vector2.Zero;
        foreach ((string operation, string label) in buttons)
        {
            // Takes one gap off each column so that a full row is exactly Inner wide: for four
            // columns, 274 / 4 - 6 = 62.5, and 4 * 62.5 + 3 * 6 = 268.
            Button button = body.Button(operation, label, quiet: true).Sized((Inner + Gap) / columns - Gap, RowHeight);
            button.Owner.GetInChildren<Text>()!.FontSize = 14;
        }
    }
}
