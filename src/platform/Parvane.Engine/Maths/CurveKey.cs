namespace Parvane.Engine.Maths;

/// <summary>A point of a <see cref="Curve"/> and the slopes, in value per unit of time, with which it is reached and left.</summary>
public readonly record struct CurveKey(float Time, float Value, float SlopeIn = 0, float SlopeOut = 0);
