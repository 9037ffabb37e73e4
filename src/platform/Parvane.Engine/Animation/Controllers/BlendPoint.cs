/*
 * Pairs a clip with the blend parameter value at which it plays unmixed.
 */
namespace Parvane.Engine.Animation;

public readonly record struct BlendPoint(float Threshold, AnimationClip Clip);
