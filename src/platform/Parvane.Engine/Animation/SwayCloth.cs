namespace Parvane.Engine.Animation;

/// <summary>
/// Cloth as bones that trail behind and swing back. It sits on a garment that brings its own copy of the wearer's
/// skeleton: each bone with a namesake at the same place below the garment's parent follows that one, and the loose ones sway.
/// </summary>
public sealed class SwayCloth : Script
{
    // Longer frames are cut short, which keeps the springs stable.
    private const float LongestStep = 1 / 20f;

    /// <summary>The loose bones, parents before their children.</summary>
    public Transform[] Bones = [];

    /// <summary>Where a loose bone without a child ends, in its own space.</summary>
    public Vector3 Tip = new(0, -0.15f, 0);

    /// <summary>The pull back to the authored pose, in 1 / s².</summary>
    public float Stiffness = 90;

    /// <summary>In 1 / s. It brakes against still air, so the cloth streams behind a moving wearer.</summary>
    public float Drag = 7;

    /// <summary>The farthest that a bone swings from its authored pose, in degrees.</summary>
    public float Limit = 35;

    private readonly List<(Transform Own, Transform Wearer)> followers = [];
    private Link[] links = [];

    protected override void OnFirstFrame()
    {
        if (Owner.Parent is { } wearer)
            Pair(Owner, wearer);
        Follow();
        links = Array.ConvertAll(Bones, bone => new Link(bone, bone.Owner.Children is [var next, ..] ? next.Transform.LocalPosition : Tip));
    }

    protected override void OnLateFrame()
    {
        Follow();
        foreach (Link link in links)
            Swing(link, MathF.Min(Time.Delta, LongestStep));
    }

    private void Pair(SceneObject own, SceneObject wearer)
    {
        foreach (SceneObject child in own.Children)
        {
            if (wearer.Find(child.Name) is not { } namesake || namesake == Owner)
                continue;
            followers.Add((child.Transform, namesake.Transform));
            Pair(child, namesake);
        }
    }

    private void Follow()
    {
        foreach ((Transform own, Transform wearer) in followers)
            own.SetLocal(wearer.LocalPosition, wearer.LocalRotation, wearer.LocalScale);
    }

    private void Swing(Link link, float seconds)
    {
        link.Bone.LocalRotation = link.Rest;
        Vector3 origin = link.Bone.Position, authored = link.Bone.PointToWorld(link.End) - origin;
        link.Velocity = (link.Velocity + (origin + authored - link.Point) * Stiffness * seconds) * MathF.Exp(-Drag * seconds);
        Vector3 swung = link.Point + link.Velocity * seconds - origin;

        float angle = MathF.Min(authored.AngleTo(swung), Limit);
        Quaternion turn = Rotations.About(Vector3.Cross(authored.Normalized, swung.Normalized), angle);
        link.Bone.Rotation = turn * link.Bone.Rotation;
        link.Point = origin + turn * authored;

        // What the bone's length holds back must not build up.
        link.Velocity = link.Velocity.OnPlane((link.Point - origin).Normalized);
    }

    private sealed class Link(Transform bone, Vector3 end)
    {
        public Transform Bone { get; } = bone;
        public Quaternion Rest { get; } = bone.LocalRotation;
        public Vector3 End { get; } = end;

        /// <summary>Where the end is, in world space.</summary>
        public Vector3 Point { get; set; } = bone.PointToWorld(end);

        public Vector3 Velocity { get; set; }
    }
}
