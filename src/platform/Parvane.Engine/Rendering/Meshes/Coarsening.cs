using System.Runtime.CompilerServices;

namespace Parvane.Engine.Rendering;

/// <summary>
/// A sub-mesh with fewer triangles over the same vertices, for when it is seen from so far off that its triangles are
/// a few pixels across. One vertex at a time is moved onto a neighbour, always the move that takes the surface least
/// far from where it first lay, until half the triangles are gone or any further move would show. Only the triangle
/// list changes, so a skin, blend shapes and textures apply to the coarse version as they are.
/// </summary>
/// <remarks>
/// Where two parts of a texture, two shadings or two sub-meshes meet, the vertices stay where they are, so no crack
/// opens there. An edge of the surface, such as a hem or a hole, keeps its line: its vertices move only along it. Any
/// other vertex moves only where its triangles close all round it, and no move may turn a triangle over or fold the
/// surface onto itself. The work runs once, while loading, and is optimised from its first call, since it is over
/// before the runtime would optimise it by itself.
/// </remarks>
internal sealed class Coarsening
{
    /// <summary>Triangles kept, of those there were.</summary>
    public const float Share = 0.5f;

    /// <summary>
    /// How far the surface may move, against the side of its triangles. Cloth lies a few millimetres over what it is
    /// worn over, and a larger share let a waistband show through a shirt.
    /// </summary>
    private const float Reach = 0.15f;

    // How much more a step off the surface's edge costs than one off its face, about four times at the same distance.
    private const float EdgeWeight = 5;

    // The most that any triangle's facing may turn in one move, as a cosine.
    private const float LeastTurnCosine = 0.3f;

    private readonly Vector3[] positions;
    private readonly BoneWeight[] weights;
    private readonly int[] corners;
    private readonly List<int>[] fans;
    private readonly Quadric[] quadrics;
    private readonly bool[] fixedInPlace;
    private readonly int[] versions;
    private readonly int[] seen, outgoing, incoming;
    private readonly PriorityQueue<(int Vertex, int Version, int Onto), float> moves = new();
    private readonly List<int> around = [];
    private readonly int[] edgeEnds = new int[2];
    private readonly bool[] doubled;
    private readonly float[] allowed;
    private int stamp;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Coarsening(Vector3[] positions, BoneWeight[] weights, int[] triangles, bool[] fixedInPlace)
    {
        (this.positions, this.weights, this.fixedInPlace) = (positions, weights, fixedInPlace);
        corners = [.. triangles];
        fans = new List<int>[positions.Length];
        quadrics = new Quadric[positions.Length];
        versions = new int[positions.Length];
        (seen, outgoing, incoming) = (new int[positions.Length], new int[positions.Length], new int[positions.Length]);
        // Vertices that share their place with another lie on a line where two parts of a texture, two shadings or
        // two sheets meet. A turn that comes round to its start often misses it by a rounding, so near counts too.
        (doubled, allowed) = (new bool[positions.Length], new float[positions.Length]);
        MarkDoubled();

        var edges = new HashSet<(int, int)>(corners.Length);
        for (int i = 0; i < corners.Length; i++)
            edges.Add((corners[i], corners[i - i % 3 + (i + 1) % 3]));
        for (int t = 0; t < corners.Length / 3; t++)
        {
            (int a, int b, int c) = (corners[3 * t], corners[3 * t + 1], corners[3 * t + 2]);
            Quadric plane = Quadric.Of(positions[a], positions[b], positions[c]);
            foreach (int corner in (ReadOnlySpan<int>)[a, b, c])
            {
                (fans[corner] ??= []).Add(t);
                quadrics[corner] += plane;
            }

            // An edge of the surface keeps its line: moving off it, across the triangle's plane, costs more.
            Vector3 facing = Facing(positions[a], positions[b], positions[c]);
            foreach ((int from, int to) in (ReadOnlySpan<(int, int)>)[(a, b), (b, c), (c, a)])
            {
                if (edges.Contains((to, from)))
                    continue;

                Vector3 along = positions[to] - positions[from];
                Quadric edge = Quadric.Across(Vector3.Cross(along, facing), positions[from], EdgeWeight * along.LengthSquared());
                (quadrics[from], quadrics[to]) = (quadrics[from] + edge, quadrics[to] + edge);
            }
        }
    }

    private enum Place { Fixed, Inside, OnEdge }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void MarkDoubled()
    {
        Bounds box = Bounds.Around(positions);
        float near = MathF.Max(box.Size.Length() * 1e-5f, float.Epsilon);
        var cells = new Dictionary<(int, int, int), List<int>>(positions.Length);

        // Cells twice as wide as "near", so that a neighbour lies in the point's own cell or in the one beside it on
        // the side of each axis that the point is nearer to: eight cells to look in rather than twenty-seven.
        float width = 2 * near;
        for (int vertex = 0; vertex < positions.Length; vertex++)
        {
            Vector3 cell = (positions[vertex] - box.Min) / width;
            (int x, int y, int z) = ((int)MathF.Floor(cell.X), (int)MathF.Floor(cell.Y), (int)MathF.Floor(cell.Z));
            (int sx, int sy, int sz) = (Side(cell.X - x), Side(cell.Y - y), Side(cell.Z - z));
            for (int corner = 0; corner < 8; corner++)
            {
                (int, int, int) key = (x + (corner & 1) * sx, y + (corner >> 1 & 1) * sy, z + (corner >> 2 & 1) * sz);
                if (!cells.TryGetValue(key, out List<int>? others))
                    continue;

                foreach (int other in others)
                {
                    if (Vector3.DistanceSquared(positions[other], positions[vertex]) <= near * near)
                        doubled[vertex] = doubled[other] = true;
                }
            }

            if (!cells.TryGetValue((x, y, z), out List<int>? list))
                cells[(x, y, z)] = list = [];
            list.Add(vertex);
        }

        static int Side(float fraction) => fraction < 0.5f ? -1 : 1;
    }

    /// <summary>
    /// The triangles of one sub-mesh made coarse, or null when that would save too little to be worth a second list.
    /// </summary>
    /// <param name="fixedInPlace">Vertices that must not move, such as those that other sub-meshes use.</param>
    /// <param name="side">The side of the sub-mesh's triangles where most of it shows, as the renderer measures it.</param>
    public static int[]? Coarsen(Vector3[] positions, BoneWeight[] weights, int[] triangles, bool[] fixedInPlace, float side)
    {
        if (triangles.Length < 3 * 16 || triangles.AsSpan().ContainsAnyExceptInRange(0, positions.Length - 1))
            return null;

        var coarsening = new Coarsening(positions, weights, triangles, fixedInPlace);
        int[] coarse = coarsening.Run((int)MathF.Ceiling(triangles.Length / 3 * Share), side);
        return coarse.Length <= triangles.Length * 0.9f ? coarse : null;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int[] Run(int target, float meshSide)
    {
        // Each vertex may move by a share of the side of its own triangles or of the mesh's, whichever is less, so that
        // fine detail keeps its shape as well as broad surfaces do.
        for (int vertex = 0; vertex < positions.Length; vertex++)
        {
            double area = fans[vertex] is { Count: > 0 } fan ? quadrics[vertex].Area / fan.Count : 0;
            float side = (float)Math.Sqrt(area * 4 / Math.Sqrt(3));
            allowed[vertex] = MathF.Pow(Reach * MathF.Min(meshSide, side), 2);
        }

        for (int vertex = 0; vertex < positions.Length; vertex++)
            Weigh(vertex);

        int live = corners.Length / 3;
        while (live > target && moves.TryDequeue(out (int Vertex, int Version, int Onto) move, out float cost))
        {
            if (move.Version != versions[move.Vertex])
                continue;

            // Moves elsewhere may have changed what this one would do since it was weighed.
            if (Best(move.Vertex) is not (int onto, float now) || onto != move.Onto || now > cost * 1.0001f + 1e-12f)
            {
                Weigh(move.Vertex);
                continue;
            }

            live -= Collapse(move.Vertex, onto);
        }

        List<int> kept = new(live * 3);
        for (int i = 0; i < corners.Length; i += 3)
        {
            if (corners[i] >= 0)
                kept.AddRange(corners[i], corners[i + 1], corners[i + 2]);
        }

        return [.. kept];
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Weigh(int vertex)
    {
        versions[vertex]++;
        if (Best(vertex) is (int onto, float cost))
            moves.Enqueue((vertex, versions[vertex], onto), cost);
    }

    /// <summary>The neighbour that the vertex is best moved onto, and what that costs; null when it must stay.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private (int Onto, float Cost)? Best(int vertex)
    {
        if (fixedInPlace[vertex] || fans[vertex] is not { Count: > 0 } fan)
            return null;

        // Inside the surface a vertex may go to any neighbour; on its edge only along the edge, which keeps its line.
        Place place = PlaceOf(vertex, fan);
        if (place == Place.Fixed)
            return null;

        (int Onto, float Cost)? best = null;
        ReadOnlySpan<int> candidates = place == Place.Inside ? System.Runtime.InteropServices.CollectionsMarshal.AsSpan(around) : edgeEnds;
        foreach (int neighbour in candidates)
        {
            if (!Allowed(vertex, neighbour, fan, place == Place.Inside ? 2 : 1))
                continue;

            // Moves are taken in the order of how much of its allowance each would use up.
            float cost = (quadrics[vertex].ErrorAt(positions[neighbour]) + SkinCost(vertex, neighbour)) / allowed[vertex];
            if (cost <= 1 && (best is not { } so || cost < so.Cost))
                best = (neighbour, cost);
        }

        return best;
    }

    /// <summary>
    /// Whether the vertex's triangles close all the way round it, each edge out of it shared by two triangles that
    /// run along it in opposite directions, or leave one gap, at an edge of the surface that no other vertex lies on.
    /// Leaves its neighbours in <see cref="around"/>, and those along the edge in <see cref="edgeEnds"/>.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Place PlaceOf(int vertex, List<int> fan)
    {
        around.Clear();
        foreach (int t in fan)
        {
            int at = corners[3 * t] == vertex ? 0 : corners[3 * t + 1] == vertex ? 1 : 2;
            int next = corners[3 * t + (at + 1) % 3], previous = corners[3 * t + (at + 2) % 3];
            if (outgoing[next] == 0 && incoming[next] == 0)
                around.Add(next);
            outgoing[next]++;
            if (outgoing[previous] == 0 && incoming[previous] == 0)
                around.Add(previous);
            incoming[previous]++;
        }

        (bool simple, int ends) = (true, 0);
        foreach (int neighbour in around)
        {
            (int outs, int ins) = (outgoing[neighbour], incoming[neighbour]);
            if (outs + ins == 1 && ends < 2)
                edgeEnds[ends++] = neighbour;
            else
                simple &= outs == 1 && ins == 1;
            (outgoing[neighbour], incoming[neighbour]) = (0, 0);
        }

        return !simple ? Place.Fixed
            : ends == 0 && around.Count == fan.Count ? Place.Inside
            : ends == 2 && around.Count == fan.Count + 1 && !doubled[vertex] ? Place.OnEdge
            : Place.Fixed;
    }

    /// <summary>Whether moving the vertex onto its neighbour keeps the surface whole and no triangle turns over.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool Allowed(int vertex, int onto, List<int> fan, int alongEdge)
    {
        // The two may have no neighbour in common but the far corners of the triangles along their edge; sharing
        // another would fold the surface onto itself, or close a hole.
        int mark = ++stamp * 2;
        foreach (int t in fan)
        {
            for (int i = 0; i < 3; i++)
                seen[corners[3 * t + i]] = mark;
        }

        int shared = 0;
        foreach (int t in fans[onto]!)
        {
            for (int i = 0; i < 3; i++)
            {
                int corner = corners[3 * t + i];
                if (corner != vertex && corner != onto && seen[corner] == mark)
                {
                    seen[corner] = mark + 1;
                    shared++;
                }
            }
        }

        if (shared != alongEdge)
            return false;

        foreach (int t in fan)
        {
            (int a, int b, int c) = (corners[3 * t], corners[3 * t + 1], corners[3 * t + 2]);
            if (a == onto || b == onto || c == onto)
                continue;

            Vector3 before = Facing(positions[a], positions[b], positions[c]);
            Vector3 after = Facing(
                positions[a == vertex ? onto : a], positions[b == vertex ? onto : b], positions[c == vertex ? onto : c]);
            float lengths = before.Length() * after.Length();
            if (lengths <= 0 || Vector3.Dot(before, after) < LeastTurnCosine * lengths)
                return false;
        }

        return true;
    }

    /// <summary>Removes the two triangles along the edge and hands the vertex's others to its neighbour.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int Collapse(int vertex, int onto)
    {
        List<int> fan = fans[vertex]!, into = fans[onto]!;
        List<int> touched = [];
        int removed = 0;
        foreach (int t in fan)
        {
            Span<int> triangle = corners.AsSpan(3 * t, 3);
            if (triangle.Contains(onto))
            {
                foreach (int corner in triangle)
                {
                    if (corner != vertex)
                        fans[corner]!.Remove(t);
                }

                triangle.Fill(-1);
                removed++;
                continue;
            }

            foreach (int corner in triangle)
            {
                if (corner != vertex && corner != onto)
                    touched.Add(corner);
            }

            triangle[triangle.IndexOf(vertex)] = onto;
            into.Add(t);
        }

        fan.Clear();
        quadrics[onto] += quadrics[vertex];
        Weigh(onto);
        foreach (int neighbour in touched.Distinct())
            Weigh(neighbour);
        return removed;
    }

    /// <summary>What moving a vertex onto one that bones move otherwise costs, as a squared distance.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float SkinCost(int vertex, int onto)
    {
        if (weights.Length <= Math.Max(vertex, onto))
            return 0;

        // Half the weight that changes hands, times the edge: a bend moves the vertex about that far from its place.
        BoneWeight from = weights[vertex], to = weights[onto];
        float changed = 0;
        for (int slot = 0; slot < 4; slot++)
        {
            int bone = from.BoneAt(slot);
            if (FirstSlotOf(from, bone) == slot)
                changed += MathF.Abs(WeightOf(from, bone) - WeightOf(to, bone));
            bone = to.BoneAt(slot);
            if (FirstSlotOf(to, bone) == slot && FirstSlotOf(from, bone) < 0)
                changed += WeightOf(to, bone);
        }

        float share = changed / 2 * 0.5f;
        return share * share * Vector3.DistanceSquared(positions[vertex], positions[onto]);
    }

    private static int FirstSlotOf(BoneWeight weight, int bone)
    {
        for (int slot = 0; slot < 4; slot++)
        {
            if (weight.BoneAt(slot) == bone)
                return slot;
        }

        return -1;
    }

    private static float WeightOf(BoneWeight weight, int bone)
    {
        float sum = 0;
        for (int slot = 0; slot < 4; slot++)
        {
            if (weight.BoneAt(slot) == bone)
                sum += weight.Weights[slot];
        }

        return sum;
    }

    private static Vector3 Facing(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a);

    /// <summary>
    /// The squared distance from a point to the planes of triangles, each weighted by its area, over their area: how
    /// far, on average, a vertex put there lies from the surface that it stood for.
    /// </summary>
    private readonly record struct Quadric(
        double Xx, double Xy, double Xz, double Xw, double Yy, double Yz, double Yw, double Zz, double Zw, double Ww, double Area)
    {
        public static Quadric Of(Vector3 a, Vector3 b, Vector3 c)
        {
            Vector3 facing = Facing(a, b, c);
            double area = facing.Length() / 2;
            if (area <= 0)
                return default;

            Vector3 n = Vector3.Normalize(facing);
            (double x, double y, double z, double w) = (n.X, n.Y, n.Z, -Vector3.Dot(n, a));
            return new Quadric(
                area * x * x, area * x * y, area * x * z, area * x * w, area * y * y, area * y * z, area * y * w,
                area * z * z, area * z * w, area * w * w, area);
        }

        /// <summary>A plane's distance, weighted as if by an area, which leaves the area itself as it is.</summary>
        public static Quadric Across(Vector3 normal, Vector3 point, float weight)
        {
            if (normal == Vector3.Zero || weight <= 0)
                return default;

            Vector3 n = Vector3.Normalize(normal);
            (double x, double y, double z, double w, double k) = (n.X, n.Y, n.Z, -Vector3.Dot(n, point), weight);
            return new Quadric(k * x * x, k * x * y, k * x * z, k * x * w, k * y * y, k * y * z, k * y * w, k * z * z, k * z * w, k * w * w, 0);
        }

        public static Quadric operator +(Quadric p, Quadric q) => new(
            p.Xx + q.Xx, p.Xy + q.Xy, p.Xz + q.Xz, p.Xw + q.Xw, p.Yy + q.Yy, p.Yz + q.Yz, p.Yw + q.Yw,
            p.Zz + q.Zz, p.Zw + q.Zw, p.Ww + q.Ww, p.Area + q.Area);

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public float ErrorAt(Vector3 point)
        {
            if (Area <= 0)
                return 0;

            (double x, double y, double z) = (point.X, point.Y, point.Z);
            double sum = Xx * x * x + 2 * Xy * x * y + 2 * Xz * x * z + 2 * Xw * x
                + Yy * y * y + 2 * Yz * y * z + 2 * Yw * y + Zz * z * z + 2 * Zw * z + Ww;
            return (float)Math.Max(0, sum / Area);
        }
    }
}
