using Parvane.Engine.Rendering;

namespace Parvane.Engine.Tests.Rendering;

public sealed class CoarseningTests
{
    [Fact]
    public async Task A_closed_ball_stays_closed_and_round_across_its_seam_and_poles()
    {
        Mesh ball = TestMeshes.Ball(30, 50, 1.5f, bumps: 0.04f);
        await ball.Coarsen();
        ReadOnlySpan<int> full = ball.Triangles(), coarse = ball.CoarseTriangles(0);

        Assert.InRange(coarse.Length, full.Length / 3, full.Length * 3 / 4);

        // Vertices in one place count as one: each edge then runs once each way, or the surface has a crack. At the
        // poles, triangles with two corners in one place have no area and are left out. The seam's two columns are
        // a rounding apart, as a turn that comes round to its start often is.
        var place = new Dictionary<Vector3, int>();
        int[] welded = [.. ball.Positions.ToArray().Select(p => Vector3.Round(p * 1e4f)).Select((p, i) => place.TryAdd(p, i) ? i : place[p])];
        var edges = new Dictionary<(int, int), int>();
        for (int i = 0; i < coarse.Length; i += 3)
        {
            (int a, int b, int c) = (welded[coarse[i]], welded[coarse[i + 1]], welded[coarse[i + 2]]);
            if (a == b || b == c || c == a)
                continue;
            foreach ((int, int) edge in (ReadOnlySpan<(int, int)>)[(a, b), (b, c), (c, a)])
                edges[edge] = edges.GetValueOrDefault(edge) + 1;
        }

        Assert.All(edges, edge => Assert.True(edge.Value == 1 && edges.GetValueOrDefault((edge.Key.Item2, edge.Key.Item1)) == 1));

        // Every triangle still faces out, and lies within a fifth of the triangles' side of the ball it is bumped from.
        float side = ball.TriangleSize(0);
        for (int i = 0; i < coarse.Length; i += 3)
        {
            (Vector3 a, Vector3 b, Vector3 c) = (ball.Positions[coarse[i]], ball.Positions[coarse[i + 1]], ball.Positions[coarse[i + 2]]);
            Vector3 middle = (a + b + c) / 3;
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), middle) < 1e-6f);
            Assert.InRange(middle.Length(), 1.5f * 0.96f - side / 5, 1.5f * 1.04f);
        }
    }

    [Fact]
    public async Task A_flat_sheet_keeps_its_outline_its_hole_and_the_vertices_that_its_halves_share()
    {
        Mesh sheet = Shapes.HoledSheet(24, 3);
        await sheet.Coarsen();

        HashSet<int>[] used = [[.. sheet.Triangles(0).ToArray()], [.. sheet.Triangles(1).ToArray()]];
        for (int half = 0; half < 2; half++)
        {
            ReadOnlySpan<int> full = sheet.Triangles(half), coarse = sheet.CoarseTriangles(half);
            Assert.InRange(coarse.Length, full.Length / 3, full.Length * 3 / 5);

            // Flat, facing one way and covering the same area, the triangles neither overlap nor leave a gap, and the
            // straight edges of the outline and of the hole are where they were.
            Assert.Equal(Area(sheet, full), Area(sheet, coarse), 4);
            for (int i = 0; i < coarse.Length; i += 3)
            {
                Vector3 facing = Vector3.Cross(
                    sheet.Positions[coarse[i + 1]] - sheet.Positions[coarse[i]], sheet.Positions[coarse[i + 2]] - sheet.Positions[coarse[i]]);
                Assert.True(facing.Z < 0);
            }

            HashSet<int> kept = [.. coarse.ToArray()];
            Assert.All(used[0].Intersect(used[1]), shared => Assert.Contains(shared, kept));
        }
    }

    private static float Area(Mesh mesh, ReadOnlySpan<int> corners)
    {
        float area = 0;
        for (int i = 0; i < corners.Length; i += 3)
        {
            Vector3 a = mesh.Positions[corners[i]];
            area += Vector3.Cross(mesh.Positions[corners[i + 1]] - a, mesh.Positions[corners[i + 2]] - a).Length() / 2;
        }

        return area;
    }
}
