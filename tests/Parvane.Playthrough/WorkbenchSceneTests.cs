/*
 * Presses the buttons and lists of the "workbench" scene and checks the effect on its cameras and
 * on the avatar held by the QuorvanEditor. Exceptions logged on the way make a test fail too, as
 * disposing the game throws for those left unclaimed.
 */
using Parvane.AvatarEditor;
using Parvane.Avatars;
using Parvane.Engine.Rendering;

namespace Parvane.Playthrough;

public sealed class WorkbenchSceneTests : IDisposable
{
    private readonly GameRun game = new("workbench");
    /// <summary>
    /// Initialisers run in textual order, so the game above has loaded the scene before the editor
    /// is looked up.
    /// </summary>
    private readonly QuorvanEditor editor = Stage.Find<QuorvanEditor>()!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Each_preset_leaves_only_its_own_camera_on_the_screen()
    {
        (string, string)[] views = [("UpBody", "upbody"), ("Shoes", "Shoes"), ("Head", "head"), ("WholeBody", "wholebody")];
        foreach ((string preset, string view) in views)
        {
            game.Click($"UseCamera{preset}");
            // The query is lazy and runs inside Assert.Single, which demands exactly one preset
            // camera on display 0.
            IEnumerable<Camera> presets = Stage.FindAll<Camera>().Where(camera => camera.Owner.Name.StartsWith("Main Camera_"));
            Assert.Equal($"Main Camera_{view}", Assert.Single(presets, camera => camera.TargetDisplay == 0).Owner.Name);
        }

        Assert.Null(Stage.Find("UI_SkeletalModify_Woman_1"));
    }

    [Fact]
    public void Every_fixed_item_goes_on_without_an_error()
    {
        foreach (string operation in Buttons().Where(name => name.StartsWith("Change") && name != nameof(editor.ChangeEarring)))
        {
            List<Guid> before = Worn();
            game.Click(operation);
            // Only additions count: going from items A and B to A and C gives 1, whatever was
            // taken off.
            Assert.True(Worn().Except(before).Count() == 1, operation);
        }

        game.Click(nameof(editor.SetAnim));
        game.Click(nameof(editor.CleanComp));
        // The list must match exactly, so this also proves that none of the earlier clicks logged
        // a line with "Error".
        Assert.Equal(["CleanCompRes  Error !"], game.Engine.Logged(LogLevel.Error).Where(line => line.Contains("Error")));
    }

    [Fact]
    public void A_list_wears_the_resource_that_it_names()
    {
        DropDown tops = GameRun.Find<DropDown>("TorsoResList");
        // Setting the value stands for a choice by the player; the last option is taken.
        tops.Value = tops.Options.Count - 1;
        Assert.Equal(tops.Options[^1], editor.Avatar!.GetAvatarAllResourceDesc()![AvatarPartType.Torso].Name);
    }

    [Fact]
    public void Loading_replaces_the_avatar_and_without_one_every_operation_is_harmless()
    {
        // The old instance is kept so that its end can be checked after the replacement.
        SceneObject first = editor.AvatarInstance!;
        game.Click(nameof(editor.LoadMan));
        Assert.False(first.IsAlive);
        Assert.Single(Stage.FindAll<AvatarImpl>());

        game.Click(nameof(editor.LoadWoman));
        // LoadMan is left out because it would bring an avatar back, and the operations are to run
        // without one.
        Buttons().Where(name => name != nameof(editor.LoadMan)).ToList().ForEach(game.Click);
        Stage.FindAll<DropDown>().ForEach(list => list.Value = 1);
        Assert.Empty(Stage.FindAll<AvatarImpl>());
        Assert.NotEmpty(GameRun.Find<DropDown>("WonmanAnimList").Options);
    }

    private static List<string> Buttons() => [.. Stage.Find("Workbench")!.GetAllInChildren<Button>().Select(button => button.Owner.Name)];

    /// <summary>
    /// Returns a new list, so an earlier result stays as it was when the avatar changes.
    /// </summary>
    private List<Guid> Worn() => [.. editor.Avatar!.GetAvatarAllResourceDesc()!.Values.Select(item => item.ID)];
}
