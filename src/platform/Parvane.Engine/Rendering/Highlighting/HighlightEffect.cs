namespace Parvane.Engine.Rendering;

/// <summary>While it is on, draws an outline round everything that its object and the object's descendants show.</summary>
public sealed class HighlightEffect : Component
{
    /// <summary>The colours from the silhouette (0) to the outline's outer edge (1).</summary>
    public Gradient Outline = Glow(Color.FromBytes(140, 59, 250));

    [Authored]
    public bool IsOn
    {
        get;
        set
        {
            field = value;
            if (IsRunning)
                Enlist();
        }
    }

    /// <summary>A colour that pales and fades away outwards.</summary>
    public static Gradient Glow(Color color) => Gradient.Through(color with { A = 1 }, Color.White with { A = 0 });

    protected override void OnEnabled() => Enlist();

    protected override void OnDisabled() => Enlist();

    private void Enlist()
    {
        if (IsOn && IsRunning)
            Highlighter.Current.Lit.Add(this);
        else
            Highlighter.Current.Lit.Remove(this);
    }
}
