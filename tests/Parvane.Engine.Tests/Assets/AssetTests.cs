/*
 * Checks that a figure survives being written and loaded, that faulty files are refused with an
 * error naming the file, and that unused assets are freed. The writer puts files into the engine's
 * resources, from which BuiltInResources and AssetLibrary load them by name without the extension.
 * Figure builds the template to be written, Posed renders a clone of a template, and Show loads a
 * stored one and draws it.
 */
using System.Runtime.CompilerServices;
using Parvane.Engine.Assets;
using Parvane.Engine.Rendering;
using Parvane.Engine.Tests.Rendering;

namespace Parvane.Engine.Tests.Assets;

public sealed class AssetTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithGraphics();
    private readonly AssetWriter writer;

    public AssetTests()
    {
        writer = new AssetWriter(engine.Resources);
        Set.Camera();
    }

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData("figure.glb")]
    [InlineData("figure.prefab")]
    public void A_skinned_textured_figure_draws_the_same_after_being_written_and_read(string path)
    {
        SceneObject figure = Figure();
        Texture2D before = Posed(figure);

        writer.Write(path, figure);
        Texture2D after = Posed(BuiltInResources.Load<SceneObject>("figure")!);

        // Keeps two blank pictures from passing as equal.
        Assert.True(before.Pixels.ToArray().Distinct().Count() > 50);
        Assert.All(before.Pixels.ToArray().Zip(after.Pixels.ToArray()), pair => Near.Equal(pair.First, pair.Second));
    }

    /// <summary>
    /// Writing the prefab also writes its meshes and texture as files of their own. The figure is
    /// loaded through the prefab in each case, but the message must name the file that is damaged.
    /// </summary>
    [Theory]
    [InlineData("figure.prefab")]
    [InlineData("figure.meshes.glb")]
    [InlineData("figure.texture0.png")]
    public void A_truncated_file_is_an_error_that_names_it(string damaged)
    {
        writer.Write("figure.prefab", Figure());
        byte[] whole = engine.Resources.Files[damaged];
        foreach (int length in new[] { 0, 10, whole.Length / 2 })
        {
            writer.Write(damaged, whole[..length]);
            // A new library for each length, so that nothing loaded earlier is reused.
            var library = new AssetLibrary(engine.Resources);
            Assert.Contains(damaged, Assert.Throws<AssetException>(() => library.Load<SceneObject>("figure")).Message);
        }
    }

    [Fact]
    public void A_mesh_without_positions_is_refused_on_loading_rather_than_in_every_frame()
    {
        writer.Write("figure.glb", Figure());
        Span<byte> file = engine.Resources.Files["figure.glb"];
        // Overwrites one letter in place, so the file's lengths stay right and just the
        // attribute's name is lost. The changed name no longer matches, which lets the loop end.
        for (int at; (at = file.IndexOf("POSITION"u8)) >= 0;)
            file[at] = (byte)'_';

        Assert.Equal("figure.glb", Assert.Throws<AssetException>(() => BuiltInResources.Load<SceneObject>("figure")).Path);
    }

    /// <summary>
    /// The cases are a type from outside the engine, an engine type that is not a component, a mesh
    /// in a missing file, a template that refers to itself, and a position with two numbers. The
    /// error must carry the template's path, even where another file is the one missing.
    /// </summary>
    [Theory]
    [InlineData("""{"name":"a","components":[{"$type":"System.Diagnostics.Process"}]}""")]
    [InlineData("""{"name":"a","components":[{"$type":"Parvane.Engine.Rendering.VolumeProfile"}]}""")]
    [InlineData("""{"name":"a","components":[{"$type":"Parvane.Engine.Rendering.MeshRenderer","Mesh":"gone.glb#Mesh"}]}""")]
    [InlineData("""{"name":"a","components":[{"$type":"Parvane.Engine.Rendering.MeshRenderer","ProbeAnchor":"bad.prefab"}]}""")]
    [InlineData("""{"name":"a","position":[1,2]}""")]
    public void A_template_may_name_only_registered_components_and_existing_assets(string json)
    {
        writer.Write("bad.prefab", json);
        Assert.Equal("bad.prefab", Assert.Throws<AssetException>(() => BuiltInResources.Load<SceneObject>("bad")).Path);
    }

    [Fact]
    public void Only_assets_that_nothing_references_are_freed()
    {
        writer.Write("used.prefab", Figure());
        writer.Write("unused.prefab", Figure());
        SceneObject used = Show("used", destroy: false)!;
        // Counted after the first figure has been drawn, so its device objects are included and
        // freeing must come back to exactly this number.
        int objects = RenderPipeline.Current.Device.ObjectCount;
        Show("unused", destroy: true);
        Assert.True(RenderPipeline.Current.Device.ObjectCount > objects);

        AssetLibrary.FreeUnreferenced();

        Assert.Equal(objects, RenderPipeline.Current.Device.ObjectCount);
        // Getting the same instances back shows that assets still in use stayed loaded.
        Assert.Same(used.GetInChildren<Renderer>()!.SharedMaterial!.Texture, BuiltInResources.Load<Texture2D>("used.texture0"));
        Assert.Same(used.GetInChildren<SkinnedMeshRenderer>()!.Mesh, BuiltInResources.Load<Mesh>("used.meshes"));
    }

    private static SceneObject Figure()
    {
        SceneObject root = SceneObject.Template("figure");
        var hips = new SceneObject("Hips", root);
        hips.Transform.SetLocal(new Vector3(0.3f, 0, 0), Rotations.Euler(5, 10, 20), Vector3.One);
        var head = new SceneObject("Head", hips);
        head.Transform.LocalPosition = Vector3.Up / 2;

        Mesh mesh = TestMeshes.Square();
        mesh.Colors = [Color.White, Color.Hex(0x80FF80), Color.White, Color.White];
        mesh.BoneWeights =
        [
            BoneWeight.Rigid(0), BoneWeight.Rigid(1), new(0, 1, 0, 0, new Vector4(0.25f, 0.75f, 0, 0)), BoneWeight.Rigid(0),
        ];
        // Taken once the bones are placed, since a bind pose records where its bone stands when
        // the mesh is bound. The order must match skin.Bones, which the weights index: the third
        // vertex follows the hips by a quarter and the head by three quarters.
        mesh.BindPoses = [hips.Transform.WorldToLocal, head.Transform.WorldToLocal];
        mesh.BlendShapes.Add(new BlendShape("wide", [default, default, Vector3.Right, Vector3.Right], [], []));
        // The two submeshes take the two materials below in order.
        mesh.SetTriangles([0, 1, 2]);
        mesh.SetTriangles([0, 2, 3], subMesh: 1);
        var painted = new Material(Shader.Unlit) { Texture = Texture2D.Paint(16, 16, uv => new Color(uv.X, uv.Y, 0)) };
        new SceneObject("Skin", root).Add<SkinnedMeshRenderer>(skin =>
            (skin.Mesh, skin.Bones, skin.SharedMaterials) =
                (mesh, [hips.Transform, head.Transform], [painted, new Material(Shader.Lit) { Color = Color.Hex(0x8C3BFA) }]));
        return root;
    }

    private Texture2D Posed(SceneObject template)
    {
        SceneObject figure = template.Clone();
        figure.FindDescendant("Head")!.Transform.LocalEuler = new Vector3(0, 20, 30);
        figure.GetInChildren<SkinnedMeshRenderer>()!.SetShapeWeight(0, 70);
        Texture2D picture = engine.Picture();
        // Removed at once, or the next picture would show this figure too.
        figure.DestroyNow();
        return picture;
    }

    // Not inlined, so that no reference lingers in the caller's frame.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private SceneObject? Show(string name, bool destroy)
    {
        SceneObject shown = BuiltInResources.Load<SceneObject>(name)!.Clone();
        // Draws a frame, so that the figure's assets get their objects on the device.
        engine.Step();
        if (destroy)
            shown.DestroyNow();
        // Returns nothing for a destroyed figure, since a reference held by the caller could keep
        // its assets from being freed.
        return destroy ? null : shown;
    }
}
