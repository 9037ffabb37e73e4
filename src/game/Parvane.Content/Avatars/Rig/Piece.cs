namespace Parvane.Content.Avatars;

/// <summary>A shape on the avatar in its rest pose, with what moves it and what draws it.</summary>
/// <param name="Material">Without one, plain cloth in the shape's colours.</param>
internal sealed record Piece(Shape Shape, Binding Binding, Material? Material = null)
{
    /// <summary>A piece that follows one bone rigidly.</summary>
    public Piece(Shape shape, string bone, Material? material = null) : this(shape, _ => bone, material)
    {
    }

    public Piece In(Color color) => this with { Shape = Shape.Painted(color) };

    public Piece In(Material material) => this with { Material = material };

    public Piece In(Func<Vector3, Color> colorAt) => this with { Shape = Shape.Painted(colorAt) };
}
