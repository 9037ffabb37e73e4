/*
 * Pairs a colour with its time; Gradient.At blends neighbouring stops and relies on ascending
 * times.
 */
namespace Parvane.Engine.Maths;

public readonly record struct GradientStop(float Time, Color Color);
