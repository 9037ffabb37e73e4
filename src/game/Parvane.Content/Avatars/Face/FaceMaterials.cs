namespace Parvane.Content.Avatars;

/// <summary>The head's four materials.</summary>
/// <param name="Lines">Lashes, brows and mouth, drawn over the rest.</param>
internal sealed record FaceMaterials(Material Skin, Material Lines, Material Whites, Material Irises)
{
    public static FaceMaterials Of(Physique physique, Look look)
    {
        var painter = new FacePainter(look, physique.IsMale);
        Material skin = Fabrics.Skin(physique.IsMale ? "Man_Head" : "Woman_Head", look.Tone);
        skin.Texture = FacePainter.SkinLayer(painter.Skin);
        Material whites = Layer("Whites", 0, painter.Whites);
        Material irises = Layer("Irises", 1, brush => FacePainter.Irises(brush, look.Iris));
        irises.Properties.Set("_Opening", whites.Texture);
        return new FaceMaterials(skin, Layer("Lines", 2, painter.Lines), whites, irises);
    }

    // Before all else that is see-through, as if they were part of the opaque head.
    private static Material Layer(string name, int order, Action<Brush> paint) =>
        new("Parvane/FacePaint") { Name = name, Queue = Material.LastOpaqueQueue + 1 + order, Texture = FacePainter.FeatureLayer(paint) };
}
