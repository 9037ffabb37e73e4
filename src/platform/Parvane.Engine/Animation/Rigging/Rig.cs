namespace Parvane.Engine.Animation;

/// <summary>Groups the constraints on and below its object.</summary>
public sealed class Rig : Component
{
    /// <summary>From 0, which leaves the animation alone, to 1.</summary>
    public float Weight = 1;
}
