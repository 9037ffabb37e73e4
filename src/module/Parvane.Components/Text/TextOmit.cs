using System.Diagnostics.CodeAnalysis;

namespace Parvane.Components;

/// <summary>Fits its width to its text up to a limit, beyond which a separate ellipsis object appears.</summary>
public sealed class TextOmit : UiComponent
{
    /// <summary>0 takes the width that the object has when it is first set up.</summary>
    public float maxWidth;

    public SceneObject? omitText;

    private Text? label;
    private ContentSizeFitter? fitter;

    public string Text
    {
        set
        {
            SetUp();
            label.Value = value;
            fitter.Fit();
            bool tooWide = Rect.Size.X > maxWidth;
            omitText?.Active = tooWide;
            if (tooWide)
                (fitter.FitWidth, Rect.SizeDelta) = (false, new Vector2(maxWidth, Rect.Size.Y));
        }
    }

    public Color Color
    {
        set
        {
            Owner.Require<Text>().Color = value;
            omitText?.Get<Text>()?.Color = value;
        }
    }

    protected override void OnWake() => SetUp();

    [MemberNotNull(nameof(label), nameof(fitter))]
    private void SetUp()
    {
        if (label is null || fitter is null)
        {
            label = Owner.Require<Text>();
            maxWidth = maxWidth == 0 ? Rect.Size.X : maxWidth;
            if (omitText?.Get<Text>() is null)
                EngineLog.Error("带有省略号的文本，省略号不存在text");
            fitter = Owner.GetOrAdd<ContentSizeFitter>();
        }

        (fitter.FitWidth, fitter.FitHeight) = (true, false);
    }
}
