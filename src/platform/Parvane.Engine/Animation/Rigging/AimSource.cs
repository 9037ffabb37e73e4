namespace Parvane.Engine.Animation;

/// <summary>Something that an <see cref="AimConstraint"/> turns towards, and how strongly, from 0 to 1.</summary>
[Authored]
public sealed class AimSource
{
    public Transform? Target;
    public float Weight = 1;
}
