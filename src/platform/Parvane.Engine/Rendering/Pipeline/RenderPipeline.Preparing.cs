using System.Runtime.CompilerServices;
using Parvane.Engine.Devices;

namespace Parvane.Engine.Rendering;

public sealed partial class RenderPipeline
{
    // Big enough to hold a triangle's corner, so small that drawing into it costs next to nothing.
    private const int PreparingSize = 8;

    /// <summary>
    /// The keywords that each renderer was prepared with: its looks may change before it is drawn, a face painted over
    /// or a texture replaced, and whenever it is prepared again it is drawn with them too.
    /// </summary>
    private readonly ConditionalWeakTable<Renderer, List<string>> preparedKeywords = [];

    /// <summary>
    /// Draws every pass of these renderers once into small targets of the screen's and the shadow map's kind, where
    /// nothing shows. A software driver builds its code for a shader, a target and a state when it first draws them,
    /// and meshes and textures are uploaded when first drawn, so this moves that work from the frame that first shows
    /// them to the moment of loading. Each material is drawn as it is, and with <paramref name="keyword"/> switched on
    /// too when one is given, for an effect that will switch it on later, as with every keyword that the renderer was
    /// prepared with before.
    /// </summary>
    public void Prepare(IEnumerable<Renderer> renderers, string? keyword = null)
    {
        if (ActiveRender != 0)
            throw new InvalidOperationException("Renderers cannot be prepared from inside a render pass.");

        RenderTexture color = RenderTexture.Rent(new TargetDescription(PreparingSize, PreparingSize, 24, Samples: Samples));
        RenderTexture depth = RenderTexture.Rent(new TargetDescription(PreparingSize, PreparingSize, 16, TargetFormat.ShadowMap));
        Matrix4x4 identity = Matrix4x4.Identity;
        SetView(identity, identity, new Vector2(PreparingSize));
        Globals.Set(ShadowMap, shadowMap);
        try
        {
            // A target's depth buffer comes with its first clearing, and a draw without one is built differently.
            Device.SetTarget(color);
            Device.Clear(Color.Clear);
            Device.SetTarget(depth);
            Device.Clear(null);
            List<Renderer> prepared = [.. renderers];
            Task.WaitAll([.. prepared.SelectMany(Coarsening)]);
            foreach (Renderer renderer in prepared)
            {
                if (renderer.IsAlive && renderer.PreparedMesh is { IsAlive: true, SubMeshCount: > 0 } mesh)
                    Prepare(renderer, mesh, keyword, color, depth);
            }

            // Any object may be outlined later, so the outline's feature joins now if it has not yet.
            LoadFeatures();
            _ = Highlighter.Current;
            foreach (RendererFeature feature in features)
                Guard.Run(feature, (prepared, color), (feature, with) => feature.Prepare(Device, with.prepared, with.color));

            if (Lighting.Sky is { IsAlive: true } sky)
            {
                Device.SetTarget(color);
                DrawFullScreen(sky, sky.Shader.Passes[0], null);
            }
        }
        finally
        {
            color.Return();
            depth.Return();
        }
    }

    /// <summary>
    /// A mesh drawn in a distant variant may be drawn coarse, and so may the copies made of it later for blend
    /// shapes; their coarse triangles are worked out side by side, to be uploaded with the rest.
    /// </summary>
    private static IEnumerable<Task> Coarsening(Renderer renderer)
    {
        if (!renderer.IsAlive || !Array.Exists(renderer.SharedMaterials, material =>
            material is { IsAlive: true } && Array.Exists(material.Shader.Passes, pass => pass.HasDistantVariant)))
            yield break;

        if (renderer.PreparedMesh is { IsAlive: true, SubMeshCount: > 0 } mesh)
            yield return mesh.Coarsen();
        if (renderer is SkinnedMeshRenderer { Mesh: { IsAlive: true } source } && source != renderer.PreparedMesh)
            yield return source.Coarsen();
    }

    private void Prepare(Renderer renderer, Mesh mesh, string? keyword, RenderTexture color, RenderTexture depth)
    {
        if (keyword is not null && preparedKeywords.GetOrCreateValue(renderer) is { } kept && !kept.Contains(keyword))
            kept.Add(keyword);
        List<string> keywords = preparedKeywords.TryGetValue(renderer, out List<string>? known) ? known : [];

        Material[] materials = renderer.SharedMaterials;
        for (int i = 0; i < materials.Length; i++)
        {
            if (materials[i] is not { IsAlive: true } material)
                continue;

            int subMesh = Math.Min(i, mesh.SubMeshCount - 1);
            Prepare(renderer, mesh, subMesh, material, color, depth);
            foreach (string other in keywords)
            {
                if (material.HasKeyword(other))
                    continue;

                material.SetKeyword(other);
                Prepare(renderer, mesh, subMesh, material, color, depth);
                material.SetKeyword(other, on: false);
            }
        }
    }

    private void Prepare(Renderer renderer, Mesh mesh, int subMesh, Material material, RenderTexture color, RenderTexture depth)
    {
        ref readonly Matrix4x4 toWorld = ref renderer.Transform.LocalToWorld;
        ShaderPass? shadow = ShadowPassOf(material);

        // Besides the forward pass, features draw passes of their own onto the screen, such as fur's layers.
        Device.SetTarget(color);
        foreach (ShaderPass pass in material.Shader.Passes)
        {
            if (pass == shadow)
                continue;

            // Whether a renderer is drawn with shadows depends on the camera and the sun of the moment, and whether it is
            // distant on how near the camera comes.
            for (int shadows = 0; shadows < (renderer.ReceivesShadows ? 2 : 1); shadows++)
            {
                for (int distant = 0; distant < (pass.HasDistantVariant ? 2 : 1); distant++)
                {
                    Device.Draw(new DrawCall(mesh, subMesh, in toWorld, material, pass)
                    {
                        Block = renderer.Block,
                        Skin = renderer.Skin,
                        ReceivesShadows = shadows == 1,
                        Distant = distant == 1,
                    });
                }
            }
        }

        if (renderer.CastsShadows && shadow is not null)
        {
            Device.SetTarget(depth);
            Device.Draw(new DrawCall(mesh, subMesh, in toWorld, material, shadow) { Block = renderer.Block, Skin = renderer.Skin });
        }
    }
}
