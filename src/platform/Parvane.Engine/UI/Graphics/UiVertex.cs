namespace Parvane.Engine.UI;

/// <summary>A corner of a UI triangle, in its rectangle's space.</summary>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv, Pixel Color);
