/*
 * Checks how Lining.Line gives thin clothes an inner side and removes what cannot be seen. The
 * tests pass it simple shapes, with or without the body they cover, and rely on the lining's
 * triangles following the piece's own, so that skipping the original count leaves just the lining.
 */
using Parvane.Content.Avatars;
using Parvane.Content.Modelling;
using Parvane.Engine.Rendering;

namespace Parvane.Game.Tests.Avatars;

public sealed class LiningTests : IDisposable
{
    // An arm that hangs from a shoulder through a sleeve 40 cm long, with a centimetre between the two.
    private static readonly Shape Arm = Shapes.Cylinder(0.04f, 0.6f).At(0, -0.2f, 0) + Shapes.Cylinder(0.08f, 0.04f).At(0, 0.4f, 0);
    /// <summary>
    /// Nine rings from y = 0 to 0.4 make eight bands of 5 cm. The shoulder closes the top, which
    /// leaves the end at y = 0 open.
    /// </summary>
    private static readonly Shape Sleeve = Shapes.Lathe(12, [.. Enumerable.Range(0, 9).Select(i => (0.05f, i * 0.05f))]);

    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_sleeve_keeps_its_outside_and_is_lined_only_where_its_open_end_lets_the_inside_show()
    {
        Piece lined = Assert.Single(Lining.Line([new Piece(Sleeve, "Arm")], [Arm]));

        Assert.False(lined.Material!.HasKeyword(Material.TwoSidedKeyword));
        Assert.Equal(Sleeve.Vertices.Take(Sleeve.Vertices.Count), lined.Shape.Vertices.Take(Sleeve.Vertices.Count));
        float[] lining = [.. Middles(lined.Shape).Skip(Sleeve.Triangles.Count).Select(middle => middle.Y)];
        // The view in through the 1 cm gap reaches only a little way up, so lining is expected in
        // the lowest 5 cm and none above 10 cm.
        Assert.Contains(lining, y => y < 0.05f);
        Assert.DoesNotContain(lining, y => y > 0.1f);
    }

    [Fact]
    public void Without_what_it_is_worn_over_the_sleeve_is_lined_all_along_and_a_lined_piece_is_left_alone()
    {
        Piece lined = Assert.Single(Lining.Line([new Piece(Sleeve, "Arm")], []));
        // Dividing by the band height gives the band's number: a middle at y = 0.12 falls in band
        // 2.
        Assert.All(Enumerable.Range(0, 8), row => Assert.Contains(
            Middles(lined.Shape).Skip(Sleeve.Triangles.Count), middle => (int)(middle.Y / 0.05f) == row));

        Assert.Same(lined, Assert.Single(Lining.Line([lined], [])));
    }

    [Fact]
    public void Rigid_pieces_lose_what_they_cover_of_each_other_and_keep_one_material_for_those_without_their_own()
    {
        // A small card just behind a large one, both before a wall; only the large card's front can be seen.
        Shape large = Shapes.Card(0.4f, 0.4f), small = Shapes.Card(0.1f, 0.1f).At(0, 0, -0.002f);
        Shape wall = Shapes.Box(12, 12, 0.1f).At(0, 0, -0.1f);
        Piece[] lined = Lining.Line([new Piece(large, "Hair"), new Piece(small, "Hair")], [wall], rigid: true);

        Assert.Equal(large.Triangles.Count, lined[0].Shape.Triangles.Count);
        // A wholly hidden piece stays in the result without triangles, so results keep the order
        // of the input.
        Assert.Empty(lined[1].Shape.Triangles);
        Assert.Same(lined[0].Material, lined[1].Material);
    }

    private static IEnumerable<Vector3> Middles(Shape shape) => shape.Triangles.Select(t =>
        (shape.Vertices[t.A].Position + shape.Vertices[t.B].Position + shape.Vertices[t.C].Position) / 3);
}
