namespace Parvane.Content.Modelling;

/// <summary>One corner of a <see cref="Shape"/>.</summary>
public readonly record struct ShapeVertex(Vector3 Position, Vector3 Normal, Vector2 Uv, Color Color);
