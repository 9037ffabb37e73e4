using Parvane.Content.UiKit;
using Parvane.Engine.UI;
using Parvane.Loader;

namespace Parvane.Content.Startup;

/// <summary>What goes with text from the player: the desktop host's keyboard bar and the blocked words.</summary>
public sealed class HostRecipe : ContentRecipe
{
    private static readonly string[] BlockedWords = ["stupid", "idiot", "dummy", "loser", "笨蛋", "傻瓜"];

    public override void Build(ContentOutput output)
    {
        output.BuiltIn.Write($"{GlobalComponentSystem.MaskWordResource}.txt", string.Join('\n', BlockedWords));

        var root = SceneObject.Template("HostKeyboard");
        UiRect screen = Ui.Screen(root, "Screen", order: 900);

        // Takes the click that ends the edit, so that it does nothing else.
        screen.Node("Sheet").Owner.Add<Image>().Color = Palette.Ink with { A = 0.2f };
        UiRect bar = screen.Panel("Bar", 22).At(0.5f, 0, 0, 16, 640, 68);
        bar.Field<InputField>("Field", "").Inset(12, 12, 124, 12);
        bar.Button("Done", "Done").At(1, 0.5f, -12, 0, 100, 44);
        root.Active = false;
        output.Writer.Write($"{Bundles}Host/Keyboard.prefab", root);
    }
}
