namespace Parvane.Content.Modelling;

/// <summary>Three vertex indices, clockwise from the front, and the number of the material that draws them.</summary>
public readonly record struct ShapeTriangle(int A, int B, int C, int Surface = 0);
