/*
 * Gives RegularFont to each Text under UINode, inactive ones included, when OnUpdateFont is
 * called; without a UINode it only logs.
 */
namespace Parvane.Components;

/// <summary>An authoring aid that gives every text of a UI tree one font.</summary>
public sealed class FontUpdate : Script
{
    public SceneObject? UINode;
    public Font? RegularFont;

    public static FontUpdate? Instance { get; private set; }

    [Button("更新字体")]
    public void OnUpdateFont()
    {
        EngineLog.Info("更新字体");
        foreach (Text text in UINode?.GetAllInChildren<Text>(includeInactive: true) ?? [])
        {
            // Must come before the assignment, after which a missing font no longer shows.
            if (text.Font is null)
                EngineLog.Warning($"Font missing:{text.Owner.Name}{text.Value}");
            (text.Font, text.AlignByGeometry) = (RegularFont, true);
        }
    }

    protected override void OnFirstFrame() => Instance = this;
}
