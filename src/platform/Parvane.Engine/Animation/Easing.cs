namespace Parvane.Engine.Animation;

public enum Easing
{
    Linear,
    In,
    Out,
    InOut,

    /// <summary>Overshoots a little and settles.</summary>
    OutBack,
}
