using Parvane.AvatarEditor;
using Parvane.Avatars;

namespace Parvane.Game;

/// <summary>Binds the test scene's buttons, each named after an operation, and its drop-down lists to the module's controller.</summary>
[GameScene("workbench")]
internal sealed class WorkbenchController : SceneController
{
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
