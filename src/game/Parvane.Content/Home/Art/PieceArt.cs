namespace Parvane.Content.Home.Art;

/// <summary>The look of one piece. Its front is +z; its pivot is under its middle, or on the wall when it hangs.</summary>
/// <param name="Dress">Gives an object the renderers and children that make it this piece.</param>
internal sealed record PieceArt(string Id, string Name, PieceKind Kind, Action<SceneObject> Dress)
{
    public SceneObject Template()
    {
        SceneObject template = SceneObject.Template(Id);
        Dress(template);
        return template;
    }
}
