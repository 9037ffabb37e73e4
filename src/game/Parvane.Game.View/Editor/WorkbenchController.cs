using Parvane.AvatarEditor;
using Parvane.Avatars;
using Parvane.Engine.Rendering;

namespace Parvane.Game;

/// <summary>Binds the test scene's buttons, each named after an operation, and its drop-down lists to the module's controller.</summary>
[GameScene("workbench")]
internal sealed class WorkbenchController : SceneController
{
    // Upright, the cards fill the lower half: the cameras take in more, and look down so that the avatar rises above them.
    private const float UprightWidening = 2.1f, UprightPitch = 16.5f;

    private bool upright;

    protected override void OnLateFrame()
    {
        if (upright == App.IsPortrait)
            return;
        upright = App.IsPortrait;
        foreach (Camera camera in Stage.FindAll<Camera>().Where(camera => !camera.Owner.IsPersistent))
        {
            camera.FieldOfView = Lens.Widened(camera.FieldOfView, upright ? UprightWidening : 1 / UprightWidening);
            camera.Transform.Turn(Vector3.Right * (upright ? UprightPitch : -UprightPitch));
        }
    }

    protected override Task Enter()
    {
        QuorvanEditor editor = Stage.Find<QuorvanEditor>()!;
        foreach (Button button in Find("Workbench").GetAllInChildren<Button>())
            button.Clicked = WithSkin(typeof(QuorvanEditor).GetMethod(button.Owner.Name)!.CreateDelegate<Action>(editor));

        Bind("TorsoResList", WithSkin(editor.ManTorsoChange));
        Bind("ManLegList", WithSkin(editor.ManLegChange));
        Bind("ManAnimList", editor.ManAnimChange);
        Bind("WonmanAnimList", editor.WomanAnimChange);
        QuorvanCharacter.AvatarLayer = "Avatar";
        editor.LoadMan();
        return Task.CompletedTask;

        static void Bind(string list, Action changed) => Find<DropDown>(list).Changed = _ => changed();

        // After the assembly it is the game's task to hide the skin under what is worn.
        Action WithSkin(Action operation) => () =>
        {
            operation();
            if (editor.AvatarInstance.Exists())
                Figure.CoverSkin(editor.AvatarInstance.Require<AvatarDataPart>(), AvatarDataManager.Instance().SetSkinGoVisibleAndHidden);
        };
    }
}
