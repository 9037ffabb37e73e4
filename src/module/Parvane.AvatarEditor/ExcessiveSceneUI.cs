namespace Parvane.AvatarEditor;

/// <summary>The screen shown between two scenes: a few lines of story over a "Loading" label whose dots keep counting.</summary>
public sealed class ExcessiveSceneUI : Script
{
    private const int FramesPerDot = 10;
    private const int MostDots = 6;

    private const string Story =
        "在与现实世界平行的数字维度中，\n踏上一段史诗般的旅程，\n穿越赛博朋克城市的霓虹灯街道，\n揭开可能改变现实本质的神秘面纱。\n欢迎来到一生中最激动人心的冒险。";

    private static readonly string[] Labels = [.. Enumerable.Range(0, MostDots + 1).Select(dots => "Loading" + new string('.', dots))];

    public Text titleText = null!;
    public Text percentText = null!;
    public Image percentImage = null!;

    /// <summary>The canvas that this screen takes over from.</summary>
    public SceneObject? CurCanvasObj;

    private int _countdown;
    private Action? action;

    /// <summary>Sets what <see cref="Show"/> calls once the screen has been drawn.</summary>
    public void SetOnClick(Action? act) => action = act;

    public void Show()
    {
        CurCanvasObj?.Active = false;
        Run(CompleteOnceDrawn());
    }

    protected override void OnWake() => (titleText.Value, percentImage.Fill, percentText.Value, _countdown) = (Story, 0, Labels[0], 0);

    protected override void OnFrame()
    {
        if (Time.Frame % FramesPerDot != 0)
            return;

        _countdown = (_countdown + 1) % Labels.Length;
        percentText.Value = Labels[_countdown];
    }

    private IEnumerator<Wait> CompleteOnceDrawn()
    {
        yield return Wait.EndOfFrame;
        action?.Invoke();
    }
}
