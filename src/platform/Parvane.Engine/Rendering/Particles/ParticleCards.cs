/*
 * Turns live particles into one mesh, rebuilt whole each time. Build and Sample both clear the
 * shared lists, add four vertices and six indices a particle, then publish the lists. Clearing
 * keeps their capacity and the mesh copies what it is given, so they can be refilled.
 */
using System.Runtime.InteropServices;

namespace Parvane.Engine.Rendering;

/// <summary>The mesh of a particle system: four vertices at each particle's centre, which the shader spreads for each camera.</summary>
internal sealed class ParticleCards
{
    /// <summary>
    /// Clockwise from the lower left, as the indices in Add need for front faces.
    /// </summary>
    private static readonly Vector2[] Corners = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];

    private readonly List<Vector3> centres = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<Vector4> sizes = [];
    private readonly List<Pixel> colors = [];
    private readonly List<int> indices = [];

    public Mesh Mesh { get; } = new() { Name = "Particles" };

    public Bounds Bounds { get; private set; }

    public void Build(ReadOnlySpan<Particle> particles, Gradient fade)
    {
        Clear();
        float largest = 0;
        foreach (ref readonly Particle particle in particles)
        {
            // With a lifetime of 2 and 0.5 left, the fade is read at 0.75.
            Add(particle, particle.Color * fade.At(Scalar.Fraction(particle.StartLifetime, 0, particle.RemainingLifetime)));
            largest = MathF.Max(largest, particle.Size);
        }

        Publish(largest);
    }

    /// <summary>Makes the mesh one card, to be drawn where nothing shows before there are particles.</summary>
    public Mesh Sample()
    {
        Clear();
        Add(new Particle(default, default, 1, Color.White, 1, 1), new Pixel(255, 255, 255, 255));
        Publish(1);
        return Mesh;
    }

    private void Clear()
    {
        centres.Clear();
        uvs.Clear();
        sizes.Clear();
        colors.Clear();
        indices.Clear();
    }

    private void Publish(float largest)
    {
        Mesh.Positions = CollectionsMarshal.AsSpan(centres);
        Mesh.Uvs = CollectionsMarshal.AsSpan(uvs);
        Mesh.Extras = CollectionsMarshal.AsSpan(sizes);
        Mesh.Colors = CollectionsMarshal.AsSpan(colors);
        Mesh.SetTriangles(CollectionsMarshal.AsSpan(indices));
        // Positions hold only centres, so the box grows by the largest size on each side to make
        // room for the spread cards.
        Bounds = Mesh.Bounds with { Extents = Mesh.Bounds.Extents + new Vector3(largest) };
    }

    private void Add(in Particle particle, Pixel color)
    {
        // Read before the vertices are added: a second particle gets 4 here, and indices 4, 5, 6,
        // 4, 6, 7.
        int first = centres.Count;
        foreach (int corner in (ReadOnlySpan<int>)[0, 1, 2, 0, 2, 3])
            indices.Add(first + corner);
        foreach (Vector2 corner in Corners)
        {
            centres.Add(particle.Position);
            uvs.Add(corner);
            sizes.Add(new Vector4(particle.Size));
            colors.Add(color);
        }
    }
}
