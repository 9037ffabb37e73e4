using System.Runtime.InteropServices;
using Parvane.Engine.Devices;

namespace Parvane.Engine.Rendering;

public sealed partial class RenderPipeline
{
    private const int ShadowMapSize = 1024;

    // How far towards the sun, in metres, something may stand and still throw its shadow into view.
    private const float CasterReach = 60;

    private static readonly ShaderProperty SunDirection = "_SunDirection", SunLight = "_SunLight", AmbientSky = "_AmbientSky",
        AmbientGround = "_AmbientGround", FogLight = "_FogLight", FogRange = "_FogRange", ShadowMap = "_ShadowMap",
        WorldToShadow = "_WorldToShadow", ShadowSettings = "_ShadowSettings", SkyEndsAtHorizon = "_SkyEndsAtHorizon";

    private readonly List<(Renderer Renderer, Transform Transform, Mesh Mesh, Bounds Bounds)> casters = [];

    // The casters that reach the map being drawn, by their place among the casters.
    private readonly List<int> reaching = [];
    private readonly ShaderPass plainShadow = Shader.Named("Parvane/ShadowCaster").Passes[0];
    private readonly RenderTexture shadowMap = new(new TargetDescription(ShadowMapSize, ShadowMapSize, 16, TargetFormat.ShadowMap));
    private int? drawnShadows;

    // Each caster as the kept map knows it, in the order of the casters.
    private readonly List<KeptCaster> kept = [];

    // The still casters alone, while some move; each frame it is copied and the moving ones drawn over it.
    private RenderTexture? stillMap;

    // A moving caster that has not moved by half a texel for this many frames joins the still ones again.
    private const int SettlingFrames = 30;

    /// <summary>The brightest running light.</summary>
    public Light? Sun
    {
        get
        {
            Light? sun = null;
            foreach (Light light in Lights)
                sun = light.Intensity > (sun?.Intensity ?? 0) ? light : sun;
            return sun;
        }
    }

    private void SetUpLighting(Camera camera)
    {
        Light? sun = Sun;
        Globals.Set(SunDirection, sun is null ? Vector3.Up : -sun.Transform.Forward);
        Globals.Set(SunLight, sun?.Radiance ?? Vector3.Zero);
        Globals.Set(AmbientSky, Lighting.AmbientSky.ToLight());
        Globals.Set(AmbientGround, Lighting.AmbientGround.ToLight());
        Globals.Set(FogLight, Lighting.FogColor.ToLight());
        float fogDepth = MathF.Max(Lighting.FogEnd - Lighting.FogStart, 0.001f);
        Globals.Set(FogRange, new Vector2(Lighting.FogStart, Lighting.Fog ? 1 / fogDepth : 0));
        Globals.Set(SkyEndsAtHorizon, Lighting.SkyEndsAtHorizon ? 1 : 0);

        context.HasShadows = false;
        if (sun is null || casters.Count == 0)
            return;

        DrawShadowMap(camera, sun);
        context.HasShadows = true;
    }

    private void DrawShadowMap(Camera camera, Light sun)
    {
        // Fitted to a sphere and moved by whole texels, so that shadow edges hold still while the camera moves.
        (Vector3 centre, float radius) = ShadowSphere(camera);
        float texel = 2 * radius / ShadowMapSize;
        Matrix4x4 view = Matrix4x4.CreateFromQuaternion(sun.Transform.Rotation.Inverted);
        view.Translation = -Vector3.Round(Vector3.Transform(centre, view) / texel) * texel;
        Matrix4x4 projection = Projections.Orthographic(radius, radius, -radius - CasterReach, radius);

        // A fixed area of still furniture keeps its map from frame to frame; one that follows the camera is not worth comparing.
        int? fingerprint = Lighting.ShadowArea.Extents != Vector3.Zero ? ShadowFingerprint(view * projection) : null;
        if (fingerprint is null || fingerprint != drawnShadows || kept.Count != casters.Count)
        {
            DrawCasters(view, projection, shadowMap, moving: null);
            kept.Clear();
            for (int i = 0; fingerprint is not null && i < casters.Count; i++)
                kept.Add(new KeptCaster(casters[i].Transform.LocalToWorld));
        }
        else
        {
            KeepStillCasters(view, projection, texel);
        }
        drawnShadows = fingerprint;

        Globals.Set(ShadowMap, shadowMap);
        Globals.Set(WorldToShadow, view * projection * Matrices.Compose(new Vector3(0.5f), Quaternion.Identity, new Vector3(0.5f)));
        Globals.Set(ShadowSettings, new Vector3(sun.ShadowStrength, texel, 1f / ShadowMapSize));
    }

    /// <summary>
    /// Stays the same while the map would, but for where the casters stand; null when a caster's shape may change
    /// without our knowing.
    /// </summary>
    private int? ShadowFingerprint(in Matrix4x4 worldToMap)
    {
        var hash = new HashCode();
        hash.Add(worldToMap);
        foreach (ref readonly var caster in CollectionsMarshal.AsSpan(casters))
        {
            if (!caster.Renderer.Skin.IsEmpty)
                return null;

            hash.Add((caster.Renderer, caster.Mesh, caster.Mesh.Version));
            foreach (Material material in caster.Renderer.SharedMaterials)
            {
                ShaderPass? pass = ShadowPassOf(material);
                if (pass is not null && (pass != plainShadow || material.HasKeyword(Material.AlphaTestKeyword)))
                    return null;
                hash.Add((pass is null, pass is not null && material.HasKeyword(Material.TwoSidedKeyword)));
            }
        }

        return hash.ToHashCode();
    }

    /// <summary>
    /// Keeps the map of the casters that stand still, and draws those that move over a copy of it. A caster joins the
    /// moving ones once it has moved by more than half a texel since it was drawn: less changes no shadow that can be
    /// seen, and a body that settles onto the floor, as a ball does in its first physics step, would otherwise draw
    /// the whole map again. It joins the still ones again once it has stood still for a while.
    /// </summary>
    private void KeepStillCasters(in Matrix4x4 view, in Matrix4x4 projection, float texel)
    {
        Span<KeptCaster> states = CollectionsMarshal.AsSpan(kept);
        bool changed = false, anyMoving = false;
        for (int i = 0; i < states.Length; i++)
        {
            ref KeptCaster state = ref states[i];
            Matrix4x4 now = casters[i].Transform.LocalToWorld;
            bool moved = MovedFarther(casters[i].Mesh.Bounds, state.Place, now, texel / 2);
            if (moved)
                (state.Place, state.Still, changed) = (now, 0, changed || !state.Moving);
            else if (state.Moving && ++state.Still >= SettlingFrames)
                (state.Place, changed) = (now, true);

            // What trembles by less than half a texel stands still.
            state.Moving = moved || (state.Moving && state.Still < SettlingFrames);
            anyMoving |= state.Moving;
        }

        if (!anyMoving)
        {
            if (changed)
                DrawCasters(view, projection, shadowMap, moving: false);
            return;
        }

        stillMap ??= new RenderTexture(shadowMap.Description);
        if (changed)
            DrawCasters(view, projection, stillMap, moving: false);
        Device.Copy(stillMap, shadowMap);
        DrawCasters(view, projection, shadowMap, moving: true);
    }

    /// <summary>Whether any point of the box has moved by more than the distance between the two places.</summary>
    private static bool MovedFarther(in Bounds box, in Matrix4x4 was, in Matrix4x4 now, float distance)
    {
        if (was == now)
            return false;

        // A box's corners move the farthest of its points, whether it slides, turns or grows.
        for (int corner = 0; corner < 8; corner++)
        {
            var side = new Vector3(corner & 1, corner >> 1 & 1, corner >> 2 & 1) * 2 - Vector3.One;
            Vector3 point = box.Center + box.Extents * side;
            if (Vector3.DistanceSquared(Vector3.Transform(point, was), Vector3.Transform(point, now)) > distance * distance)
                return true;
        }

        return false;
    }

    private ShaderPass? ShadowPassOf(Material? material) => material is { IsAlive: true }
        ? material.Shader.PassTagged(ShaderPass.Shadow)
            ?? (material.Queue is >= Material.OpaqueQueue and <= Material.LastOpaqueQueue ? plainShadow : null)
        : null;

    /// <summary>Draws all casters, or only the still or the moving ones; the moving ones over what is there.</summary>
    private void DrawCasters(in Matrix4x4 view, in Matrix4x4 projection, RenderTexture target, bool? moving)
    {
        var frustum = new Frustum(view * projection);
        Globals.Set(ShadowMap, (Texture?)null);
        SetView(view, projection, new Vector2(ShadowMapSize));
        Device.SetTarget(target);
        if (moving != true)
            Device.Clear(null);
        Span<(Renderer Renderer, Transform Transform, Mesh Mesh, Bounds Bounds)> all = CollectionsMarshal.AsSpan(casters);
        reaching.Clear();
        for (int i = 0; i < all.Length; i++)
        {
            if ((moving is null || kept[i].Moving == moving) && frustum.Touches(all[i].Bounds))
                reaching.Add(i);
        }

        // The casters that reach the map lie far apart in memory in a large scene, and each would wait for its own.
        const int Ahead = 8;
        for (int i = 0; i < reaching.Count; i++)
        {
            if (i + Ahead < reaching.Count)
            {
                ref readonly var next = ref all[reaching[i + Ahead]];
                CacheHint.Fetch(next.Renderer, lines: 2);
                CacheHint.Fetch(next.Transform, lines: 3);
            }

            ref readonly var caster = ref all[reaching[i]];
            DrawShadow(caster.Renderer, caster.Transform, caster.Mesh);
        }
    }

    private void DrawShadow(Renderer renderer, Transform transform, Mesh mesh)
    {
        Material[] materials = renderer.SharedMaterials;
        ref readonly Matrix4x4 toWorld = ref transform.LocalToWorld;
        for (int i = 0; i < Math.Min(materials.Length, mesh.SubMeshCount); i++)
        {
            if (ShadowPassOf(materials[i]) is { } pass)
                Device.Draw(new DrawCall(mesh, i, in toWorld, materials[i], pass) { Block = renderer.Block, Skin = renderer.Skin });
        }
    }

    /// <summary>Where a caster stood when the still map was drawn, or when it last moved by half a texel.</summary>
    private record struct KeptCaster(Matrix4x4 Place)
    {
        public bool Moving;
        public int Still;
    }

    private (Vector3 Centre, float Radius) ShadowSphere(Camera camera)
    {
        if (Lighting.ShadowArea.Extents != Vector3.Zero)
            return (Lighting.ShadowArea.Center, Lighting.ShadowArea.Extents.Length());

        float distance = MathF.Min(Lighting.ShadowDistance, camera.Far);
        float halfHeight = camera.Orthographic ? camera.OrthographicSize : distance * MathF.Tan(camera.FieldOfView * Scalar.ToRadians / 2);
        float radius = MathF.Max(0.6f * distance, halfHeight * MathF.Max(1, camera.Aspect));
        return (Vector3.Transform(Vector3.Forward * distance / 2, camera.View.Inverted), MathF.Ceiling(radius));
    }
}
