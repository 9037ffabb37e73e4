using Parvane.Components;

namespace Parvane.Playthrough;

/// <summary>Works the scene bar without the mouse, so also while it is hidden, covered or outside the window.</summary>
internal static class SceneBar
{
    public static string[] Scenes => [.. Tabs.Select(tab => tab.Owner.Name)];

    private static IEnumerable<ChooseButton> Tabs =>
        Stage.Find("/Shell")!.GetAllInChildren<ChooseButton>(includeInactive: true).Where(tab => tab.Owner.Active);

    public static void Ask(string scene) => Tabs.Single(tab => tab.Owner.Name == scene).Clicked!();
}
