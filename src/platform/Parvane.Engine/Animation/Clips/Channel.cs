namespace Parvane.Engine.Animation;

/// <summary>What a track drives: a part of the local pose, or a blend shape.</summary>
public enum Channel
{
    Position,
    Rotation,
    Scale,

    /// <summary>The weight, from 0 to 1, of one blend shape of the object's skinned mesh.</summary>
    ShapeWeight,
}
