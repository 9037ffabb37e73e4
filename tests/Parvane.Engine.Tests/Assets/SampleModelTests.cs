/*
 * Loads the sample glTF files from the folder beside the test program and compares the result with
 * the numbers that make.mjs put into them. Some tests check what a sound file turns into, others
 * that a flawed one is mended with a single warning, or that an unreadable one is refused with an
 * AssetException that names it. Most go through Load, which asks the test's one AssetLibrary for
 * the whole Model; single parts are then found by node name or type. The last test reads each
 * model file in the folder, so a new sample is covered as soon as it is there.
 */
using System.Text;
using System.Text.Json.Nodes;
using Parvane.Engine.Animation;
using Parvane.Engine.Assets;
using Parvane.Engine.Rendering;

namespace Parvane.Engine.Tests.Assets;

/// <summary>
/// The files in "Samples" were written by another tool, which README.md there names. Their +x is our -x, and their
/// triangles wind the other way.
/// </summary>
public sealed class SampleModelTests : IDisposable
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "Samples");

    private readonly TestEngine engine = new();
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so no case sees what another has
    /// loaded or logged.
    /// </summary>
    private readonly AssetLibrary library = new(new FolderAssetSource(Folder));

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData("textured.gltf")]
    [InlineData("textured.glb")]
    public void A_textured_model_keeps_its_picture_and_how_it_is_sampled(string file)
    {
        MeshRenderer sign = Load(file).Root.FindDescendant("Sign")!.Require<MeshRenderer>();
        Assert.Equal(new Vector3(0, 1, 0), sign.Transform.LocalPosition);
        // The corners keep the file's order and only x changes sign: its (2, 1, 0) is (-2, 1, 0)
        // here.
        Assert.Equal([Vector3.Zero, new(-2, 0, 0), new(-2, 1, 0), new(0, 1, 0)], sign.Mesh!.Positions.ToArray());
        // Mirroring x turns a triangle's winding round, so the last two indices of each are
        // swapped: the file's 0, 1, 2 becomes 0, 2, 1. Without that the faces would no longer
        // agree with their normals.
        Assert.Equal([0, 2, 1, 0, 3, 2], sign.Mesh.Triangles().ToArray());
        Assert.All(sign.Mesh.Normals.ToArray(), normal => Assert.Equal(Vector3.Forward, normal));

        Texture2D picture = (Texture2D)sign.SharedMaterial!.Texture!;
        Assert.Equal((4, 2, TextureFilter.Point, TextureWrap.Clamp), (picture.Width, picture.Height, picture.Filter, picture.Wrap));

        // Our rows run from the bottom: the file's top row of red, green, blue and white is our row 1.
        Assert.Equal([Color.Red, Color.Green, Color.Blue, Color.White], Enumerable.Range(0, 4).Select(x => (Color)picture[x, 1]));
        Assert.Equal(Color.Black, (Color)picture[0, 0]);
        Assert.Equal(0.5f, sign.SharedMaterial.GetFloat("_Gloss"));
    }

    [Fact]
    public void A_model_in_integers_is_where_the_same_model_in_floats_is()
    {
        // Quantizing changes the stored positions and makes up for it in the node's transform, so
        // the two files agree only in world space. Rounding to thousandths absorbs the precision
        // lost in 16 bits.
        Assert.Equal(Corners("textured.glb"), Corners("quantized.glb"));

        IEnumerable<Vector3> Corners(string file)
        {
            MeshRenderer sign = Load(file).Root.FindDescendant("Sign")!.Require<MeshRenderer>();
            return sign.Mesh!.Positions.ToArray()
                .Select(corner => Vector3.Round(Vector3.Transform(corner, sign.Transform.LocalToWorld) * 1000));
        }
    }

    [Theory]
    [InlineData("skinned.gltf")]
    [InlineData("skinned.glb")]
    public void A_skinned_model_keeps_its_bones_and_weights(string file)
    {
        SkinnedMeshRenderer leg = Load(file).Root.FindDescendant("Leg")!.Require<SkinnedMeshRenderer>();
        Assert.Equal(["Hip", "Knee"], leg.Bones.Select(bone => bone!.Owner.Name));
        Assert.Equal("Hip", leg.RootBone!.Owner.Name);
        Assert.Equal(new Vector3(0, 1, 0), leg.Bones[1]!.LocalPosition);
        Assert.Equal(6, leg.Mesh!.VertexCount);
        // A bind pose undoes the bone's place at rest: the knee is 1 above the hip, so its pose
        // moves by -1.
        Assert.Equal(new Vector3(0, -1, 0), leg.Mesh.BindPoses[1].Translation);

        BoneWeight[] weights = leg.Mesh.BoneWeights.ToArray();
        // The six vertices are three rows of two. The top row names the knee in its first slot,
        // the middle row names the hip first and the knee second, with half the weight each.
        Assert.Equal([0, 0, 0, 0, 1, 1], weights.Select(weight => weight.BoneAt(0)));
        Assert.Equal(new Vector4(0.5f, 0.5f, 0, 0), weights[2].Weights);
        Assert.Equal([1, 1, 0.5f, 0.5f, 1, 1], weights.Select(weight => weight.Weights.X));
    }

    [Theory]
    [InlineData("morphs.gltf")]
    [InlineData("morphs.glb")]
    public void A_model_with_morph_targets_keeps_their_names_shapes_and_weights(string file)
    {
        SkinnedMeshRenderer face = Load(file).Root.FindDescendant("Face")!.Require<SkinnedMeshRenderer>();
        Assert.Equal(["Smile", "Widen"], face.Mesh!.BlendShapes.Select(shape => shape.Name));
        // The deltas are per vertex, in the order lower left, lower right, upper right, upper left
        // of the file's quad. "Smile" raises the last two; the +1 by which "Widen" moves the right
        // side is -1 here.
        Assert.Equal([0, 0, 0.5f, 0.5f], face.Mesh.BlendShapes[0].Positions.Select(delta => delta.Y));
        Assert.Equal([0, -1, -1, 0], face.Mesh.BlendShapes[1].Positions.Select(delta => delta.X));
        // The file's weight of 0.25 is 25 here, as shape weights run in percent.
        Assert.Equal((0, 25), (face.GetShapeWeight(0), face.GetShapeWeight(1)));
    }

    [Theory]
    [InlineData("clip.gltf")]
    [InlineData("clip.glb")]
    public void A_clip_keeps_its_length_keys_and_interpolation(string file)
    {
        Model model = Load(file);
        AnimationClip spin = library.Load<AnimationClip>($"{file}#Spin")!;
        // The name after "#" picks one part of the file. It has to be the very object that the
        // model holds, not a second copy.
        Assert.Same(model.Parts.OfType<AnimationClip>().Single(), spin);
        Assert.Equal(2.5f, spin.Seconds);

        Track turn = spin.Tracks.Single(track => track.Channel == Channel.Rotation);
        Track jump = spin.Tracks.Single(track => track.Channel == Channel.Position);
        Assert.Equal(("Spinner", "Spinner"), (turn.Path, jump.Path));
        Assert.Equal([0, 1, 2.5f], turn.Times.ToArray());
        Assert.Equal((Interpolation.Linear, Interpolation.Step), (turn.Interpolation, jump.Interpolation));

        // A quarter turn about the file's +y takes its +z to its +x, which is our -x.
        Near.Equal(Vector3.Left, Vector3.Transform(Vector3.Forward, turn.At(2.5f).AsQuaternion()));
        // A step track holds its earlier key until the next one is reached, so nothing has moved
        // at 2.4, and the whole jump is there at 2.5.
        Assert.Equal(Vector4.Zero, jump.At(2.4f));
        Assert.Equal(new Vector4(0, 1, 0, 0), jump.At(2.5f));
    }

    /// <summary>
    /// The counts follow from the samples: the normals have lengths 2, 0.5, 1 and 5, so three are
    /// off, and the first three vertices of "weights.gltf" have sums of 0.5, 2 and 0.6.
    /// </summary>
    [Theory]
    [InlineData("normals.gltf", "3 normals are not of unit length")]
    [InlineData("weights.gltf", "the weights of 3 vertices of the mesh \"Leg\" do not add up to 1")]
    [InlineData("rotations.gltf", "it breaks a rule of the format that does not keep it from being read (Node[0] Rotation")]
    [InlineData("bounds.gltf", "it breaks a rule of the format that does not keep it from being read (Accessor[0]")]
    [InlineData("lines.gltf", "the mesh \"Outline\" is not drawn, as it has only points or lines; the mesh \"Dots\" is not drawn")]
    public void A_flaw_that_can_be_mended_is_mended_with_one_warning_that_names_the_file(string file, string change)
    {
        Load(file);
        Load(file);

        // Single spans both loads, so the second must not warn again. Several changes to one file
        // share one warning, as "lines.gltf" shows.
        string warning = Assert.Single(engine.Logged(LogLevel.Warning));
        Assert.Contains($"\"{file}\"", warning);
        Assert.Contains(change, warning);
    }

    [Fact]
    public void What_was_mended_is_what_the_file_meant()
    {
        Assert.All(Load("normals.gltf").Parts.OfType<Mesh>().Single().Normals.ToArray(), normal => Near.Equal(Vector3.Forward, normal));

        BoneWeight[] weights = Load("weights.gltf").Parts.OfType<Mesh>().Single().BoneWeights.ToArray();
        // Weights are divided by their sum: 0.5 / 0.5 and 2 / 2 give 1, and 0.3 / 0.6 gives 0.5.
        Assert.Equal([Vector4.UnitX, Vector4.UnitX, new(0.5f, 0.5f, 0, 0)], weights.Take(3).Select(weight => weight.Weights));

        SceneObject root = Load("rotations.gltf").Root;
        // The file's (0, 1, 0, 1) is a quarter turn about y once it is scaled to unit length.
        Near.Equal(Vector3.Left, Vector3.Transform(Vector3.Forward, root.FindDescendant("Turned")!.Transform.LocalRotation));
        Near.Equal(Vector3.Down, Vector3.Transform(Vector3.Up, root.FindDescendant("Upturned")!.Transform.LocalRotation));

        // Only the mesh of triangles is drawn; the others' nodes stay, bare.
        root = Load("lines.gltf").Root;
        Assert.Equal(["Panel"], root.GetAllInChildren<Renderer>().Select(renderer => renderer.Owner.Name));
        Assert.Equal(["Panel", "Outline", "Dots"], root.Children.ToArray().Select(child => child.Name));
    }

    [Theory]
    [InlineData("version1.gltf", "It is a glTF 1.0 file, and only glTF 2.0 is read.")]
    [InlineData("version1.glb", "It is a glTF 1.0 file, and only glTF 2.0 is read.")]
    [InlineData("missing.gltf", "It refers to \"missing.bin\", which is not there.")]
    [InlineData("compressed.glb", "It needs EXT_meshopt_compression, which is not supported.")]
    public void A_file_that_cannot_be_read_is_refused_with_its_name_and_why(string file, string reason)
    {
        AssetException refusal = Assert.Throws<AssetException>(() => library.Load<SceneObject>(file));
        Assert.Equal(file, refusal.Path);
        Assert.EndsWith(reason, refusal.Message);
    }

    /// <summary>Such a file breaks the format's rules, so it is read without them, where a loop could recurse without end.</summary>
    [Theory]
    [InlineData("""[{ "name": "Sign", "mesh": 0, "children": [0] }]""", "[0]")]
    [InlineData("""[{ "name": "Sign", "mesh": 0, "children": [1] }, { "name": "Post", "children": [0] }]""", "[0]")]
    [InlineData("""[{ "name": "Sign", "mesh": 0 }, { "name": "Post", "children": [0] }]""", "[0, 1]")]
    public void Nodes_that_do_not_form_a_tree_are_refused(string nodes, string roots)
    {
        // Only the nodes and the scene's roots are replaced, so the rest of the file stays valid
        // and the refusal can only come from them. The cases are a node that is its own child, a
        // loop of two, and a node that is both a root and a child, which is no loop but is still
        // reached twice.
        JsonObject json = JsonNode.Parse(File.ReadAllBytes(Path.Combine(Folder, "textured.gltf")))!.AsObject();
        (json["nodes"], json["scenes"]![0]!["nodes"]) = (JsonNode.Parse(nodes), JsonNode.Parse(roots));
        var files = new MemoryAssetSource { Files = { ["looped.gltf"] = Encoding.UTF8.GetBytes(json.ToJsonString()) } };
        // The JSON refers to its buffer and picture by file name, so both have to be in the same
        // source.
        foreach (string beside in new[] { "textured.bin", "textured.png" })
            files.Files[beside] = File.ReadAllBytes(Path.Combine(Folder, beside));

        AssetException refusal = Assert.Throws<AssetException>(() => new AssetLibrary(files).Load<SceneObject>("looped.gltf"));
        Assert.Equal("looped.gltf", refusal.Path);
        Assert.EndsWith("The node \"Sign\" is reached twice, so the nodes do not form a tree.", refusal.Message);
    }

    [Fact]
    public void Every_sample_loads_as_a_model_or_is_refused_by_name()
    {
        string[] files = [.. Directory.GetFiles(Folder).Select(Path.GetFileName).Where(IsModel)!];
        // Keeps the test from passing on a folder that is empty or only partly copied, where the
        // loop would check little or nothing.
        Assert.True(files.Length >= 15);
        foreach (string file in files)
        {
            // Each on a background thread of its own, so that a file which the reader never finishes fails the test instead of
            // hanging it, and the test run after it.
            object? outcome = null;
            var reading = new Thread(() =>
            {
                // An exception that left the thread would end the whole test process, so it is
                // kept as the outcome and judged below.
                try
                {
                    outcome = new AssetLibrary(library.Source).Load<EngineObject>(file);
                }
                catch (Exception exception)
                {
                    outcome = exception;
                }
            })
            { IsBackground = true };
            reading.Start();
            // Join returns false when the time is up. When it returns true the thread has ended,
            // so its outcome can be read without a lock.
            Assert.True(reading.Join(TimeSpan.FromSeconds(30)), $"{file} is still being read.");
            Assert.True(outcome is Model || outcome is AssetException { Path: var path } && path == file, $"{file}: {outcome}");
        }
    }

    /// <summary>
    /// A null name has a null extension, which matches neither, so it is left out.
    /// </summary>
    private static bool IsModel(string? file) => Path.GetExtension(file) is ".gltf" or ".glb";

    private Model Load(string file) => library.Load<Model>(file)!;
}
