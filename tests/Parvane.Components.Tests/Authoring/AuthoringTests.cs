/*
 * Checks that components and data assets authored for game code survive being written to files and
 * loaded again, and how the EditorHelp singleton finds or makes its instance. Both tests share no
 * state beyond a fresh engine each.
 */
using Parvane.Engine.Assets;

namespace Parvane.Components.Tests.Authoring;

public sealed class AuthoringTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void What_is_authored_for_the_game_code_comes_back_from_its_files()
    {
        // A template serves as the source of the prefab file; the checks run on a clone of what
        // was loaded.
        SceneObject panel = SceneObject.Template("Panel");
        panel.Add<UILayerScript>().UILayer = UILayer.Toast;
        panel.Add<CanvasConfig>().CanvasName = "Notices";
        panel.Add<GizmosDebug>().Path = [Vector3.Up, Vector3.Right];
        var writer = new AssetWriter(engine.Resources);
        writer.Write("Panel.prefab", panel);
        // The id is larger than 32 bits can hold, so a narrowing on the way through the file would
        // show.
        writer.Write("Account.asset", new AccountDataScriptObject { userId = 1L << 60, avatarId = AccountDataScriptObject.AvatarId.Tow });

        SceneObject shown = BuiltInResources.Load<SceneObject>("Panel")!.Clone();
        Assert.Equal((UILayer.Toast, "Notices"), (shown.Require<UILayerScript>().UILayer, shown.Require<CanvasConfig>().CanvasName));
        // Read through the static instance, so the clone must also have registered itself.
        Assert.Equal([Vector3.Up, Vector3.Right], GizmosDebug.Instance!.Path!);
        AccountDataScriptObject account = BuiltInResources.Load<AccountDataScriptObject>("Account")!;
        Assert.Equal((1L << 60, AccountDataScriptObject.AvatarId.Tow), (account.userId, account.avatarId));
    }

    [Fact]
    public void The_editor_help_is_the_scenes_own_or_else_made_once()
    {
        EditorHelp authored = new SceneObject("Tools").Add<EditorHelp>();
        Assert.Same(authored, EditorHelp.Instance);

        // Destroyed at once and not at the end of a frame, so the next access already has to make
        // a new instance.
        authored.Owner.DestroyNow();
        // Reads the property twice; a getter that made a new object each time would fail.
        Assert.Same(EditorHelp.Instance, EditorHelp.Instance);
        Assert.Same(EditorHelp.Instance.Owner, Stage.Find("EditorHelp"));
    }
}
