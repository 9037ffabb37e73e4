/*
 * Clones one shell from a prefab and keeps it across scene changes, so Create must run before
 * Instance is used. SceneDirector fills the bar through AddTab, and at each change calls Highlight
 * and closes the curtain before loading, then opens it even if the change failed. Notices arrive
 * through the static Posted event, heard only while the shell is enabled.
 */
using Parvane.Components;
using Parvane.Engine.Animation;

namespace Parvane.Game;

/// <summary>What lies over every scene: the scene bar, notices and the curtain between scenes.</summary>
public sealed class Shell : Script
{
    private const string TemplatePath = "Assets/Bundles/Shell/Shell.prefab";
    private const float NoticeSeconds = 3.5f, FadeSeconds = 0.25f, WidestNotice = 660;

    private readonly Dictionary<string, ChooseButton> tabs = [];
    private Tween? curtainFade;
    private SceneObject? hovered;

    public static Shell Instance { get; private set; } = null!;

    public static void Create()
    {
        SceneObject shell = LoadHelper.LoadAssetSync<SceneObject>(TemplatePath)!.Clone();
        shell.KeepAcrossScenes();
        Instance = shell.Add<Shell>();
    }

    internal void AddTab(SceneConfig scene, Action open)
    {
        SceneObject template = Owner.Find("Bar/Tabs/Tab")!, tab = template.Clone(template.Parent);
        (tab.Name, tab.Active) = (scene.Name, true);
        ChooseButton button = tabs[scene.Name] = tab.Require<ChooseButton>();
        (button.text!.Value, button.Clicked) = (scene.Title!, open);
        // A title 61.3 wide gives a tab of 62 + 28 = 90.
        button.Rect.Size = button.Rect.Size with { X = MathF.Ceiling(button.text.PreferredSize.X) + 28 };
        UiRect bar = Owner.Find("Bar")!.Require<UiRect>();
        bar.Size = bar.Size with { X = template.Parent!.Require<LayoutGroup>().PreferredSize.X };
    }

    /// <summary>
    /// A scene without a title has no tab, so opening it leaves every tab unselected.
    /// </summary>
    internal void Highlight(string scene)
    {
        foreach ((string name, ChooseButton tab) in tabs)
            tab.SetSelected(name == scene);
    }

    /// <summary>The curtain falls at once and fades away. It takes the pointer only while it is fully down.</summary>
    internal void DrawCurtain(bool closed)
    {
        Image curtain = Owner.Find("Curtain")!.Require<Image>();
        // A fade still running would go on thinning the curtain and switch it off at its end.
        curtainFade?.Stop();
        (curtain.Owner.Active, curtain.RaycastTarget, curtain.Rect.Tint) = (true, closed, Color.White);
        if (!closed)
            curtainFade = new Tween(curtain, FadeSeconds, t => curtain.Rect.Tint = Color.White with { A = 1 - t })
            {
                Completed = () => curtain.Owner.Active = false,
            };
    }

    protected override void OnEnabled() => Notices.Posted += ShowNotice;

    protected override void OnDisabled() => Notices.Posted -= ShowNotice;

    protected override void OnLateFrame()
    {
        // Logs only when the hovered object changes, not every frame.
        if (hovered == EventSystem.Current?.Hovered)
            return;
        hovered = EventSystem.Current?.Hovered;
        Log.Debug($"Pointer over: {hovered?.Path ?? "nothing"}");
    }

    private void ShowNotice(string message)
    {
        UiRect notice = Owner.Find("Notice")!.Require<UiRect>();
        Text label = notice.Owner.GetInChildren<Text>()!;
        (notice.Owner.Active, label.Value) = (true, message);
        // Measured before the resizing below, which needs the margins around the label.
        Vector2 margins = notice.Size - label.Rect.Size;
        // The limit holds for the text alone: with margins of 40, text 900 wide gives 660 + 40 =
        // 700. Width comes before height, since the wrapped text's height depends on it.
        notice.Size = notice.Size with { X = MathF.Min(MathF.Ceiling(label.PreferredSize.X) + 1, WidestNotice) + margins.X };
        notice.Size = notice.Size with { Y = label.PreferredSize.Y + margins.Y };

        notice.Transform.LocalScale = new Vector3(0.8f);
        Tween.Scale(notice.Transform, Vector3.One, FadeSeconds).Easing = Easing.OutBack;
        // A hide still pending from the previous notice would cut this one short.
        CancelCalls();
        CallLater("Hide notice", NoticeSeconds, () => notice.Owner.Active = false);
    }
}
