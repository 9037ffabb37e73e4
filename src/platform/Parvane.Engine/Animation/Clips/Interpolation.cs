namespace Parvane.Engine.Animation;

public enum Interpolation
{
    Linear,
    Step,

    /// <summary>A Hermite spline. Each key has three values: the slope before it, its value and the slope after it.</summary>
    Cubic,
}
