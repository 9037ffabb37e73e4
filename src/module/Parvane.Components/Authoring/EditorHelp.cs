namespace Parvane.Components;

/// <summary>Where the authoring tools reach into a running game. A player's build has none.</summary>
public sealed class EditorHelp : Script
{
    private static readonly Lock Gate = new();
    private static EditorHelp? instance;

    public static EditorHelp Instance
    {
        get
        {
            lock (Gate)
                return instance.Exists() ? instance : instance = Stage.Find<EditorHelp>() ?? Create();
        }
    }

    public void ChangeGameViewResolution(int index)
    {
    }

    private static EditorHelp Create()
    {
        var holder = new SceneObject(nameof(EditorHelp));
        holder.KeepAcrossScenes();
        return holder.Add<EditorHelp>();
    }
}
