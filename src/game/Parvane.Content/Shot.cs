namespace Parvane.Content;

/// <summary>How a <see cref="Studio"/> looks at its subject.</summary>
public sealed record Shot
{
    public int Width { get; init; } = 128;
    public int Height { get; init; } = 128;

    /// <summary>Degrees round the subject; 0 looks at its +z side, which is the front of avatars and furniture.</summary>
    public float Yaw { get; init; } = 25;

    /// <summary>Degrees above the horizon.</summary>
    public float Pitch { get; init; } = 18;

    /// <summary>What to fill the picture with; without it, all of the subject.</summary>
    public Bounds? Frame { get; init; }

    public Color Background { get; init; } = Color.Clear;

    /// <summary>Called with the live copy of the subject before it is framed and drawn, to pose or dress it.</summary>
    public Action<SceneObject>? Prepare { get; init; }
}
