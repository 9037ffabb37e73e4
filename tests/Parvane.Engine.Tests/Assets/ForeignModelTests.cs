/*
 * Builds small glTF models as JSON around binary data, loads them and checks what the engine
 * draws, animates and allocates. A test puts its numbers into the shared ForeignFile, whose calls
 * hand back the indices that the JSON refers to, and passes the finished text to Show. Show packs
 * text and data into one file among the engine's resources, loads it by name and clones it. So
 * data has to be added before Show runs, and a clip can be loaded from "foreign" only afterwards.
 */
using System.Runtime.InteropServices;
using Parvane.Engine.Animation;
using Parvane.Engine.Assets;
using Parvane.Engine.Rendering;
using Parvane.Engine.Tests.Rendering;

namespace Parvane.Engine.Tests.Assets;

/// <summary>Models as other tools write them. Their +x is our -x.</summary>
public sealed class ForeignModelTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithGraphics();
    private readonly ForeignFile file = new();

    public ForeignModelTests()
    {
        Set.Camera();
        // With time stopped, drawing a picture does not move a clip on; only the explicit Advance
        // calls do.
        Time.Scale = 0;
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_model_is_converted_from_its_right_handed_space()
    {
        // A counter-clockwise triangle facing -z, without indices or normals, in a node moved along +x.
        Show($$$"""
            {"scenes":[{"nodes":[0]}],"nodes":[{"mesh":0,"translation":[1,0,0]}],
             "meshes":[{"primitives":[{"attributes":{"POSITION":{{{file.Floats(3, 0, 0, 0, 0, 1, 0, 1, 0, 0)}}} },"material":0}]}],
             "materials":[{"pbrMetallicRoughness":{"baseColorFactor":[0.214,0,1,1]},"extensions":{"KHR_materials_unlit":{} } }],
             "extensionsUsed":["KHR_materials_unlit"]}
            """);

        // The point (1.2, 0.2) of the file lies inside the moved triangle and is seen here at x =
        // -1.2. The red of 0.214 is linear, which is 0.5 in sRGB.
        Near.Equal(new Color(0.5f, 0, 1), engine.Picture().At(-1.2f, 0.2f));
    }

    /// <summary>
    /// Each key holds two weights, one per shape, and only the second changes, from 0 to 1.
    /// CUBICSPLINE stores in-tangent, value and out-tangent for each key: halfway, the out-tangent
    /// of 2 adds 2 * 0.125 to the 0.5 between the values, hence 75. STEP still holds the first
    /// key's 0.
    /// </summary>
    [Theory]
    [InlineData("LINEAR", 50, new float[] { 0, 0, 0, 1 })]
    [InlineData("STEP", 0, new float[] { 0, 0, 0, 1 })]
    [InlineData("CUBICSPLINE", 75, new float[] { 0, 0, 0, 0, 0, 2, 0, 0, 0, 1, 0, 0 })]
    public void A_clip_turns_the_bones_and_blends_the_shapes_of_a_textured_skin(string interpolation, float halfway, float[] weights)
    {
        SceneObject model = Show(Flag(interpolation, weights));
        SkinnedMeshRenderer flag = model.GetInChildren<SkinnedMeshRenderer>()!;
        Texture2D rest = engine.Picture();
        Assert.Equal((25, 0), (flag.GetShapeWeight(0), flag.GetShapeWeight(1)));
        Near.Equal(Color.Red, rest.At(-0.5f, 0.9f));
        Near.Equal(Color.Blue, rest.At(-0.5f, 0.1f));
        Near.Equal(Color.Black, rest.At(-0.5f, 1.4f));

        AnimationClip clip = BuiltInResources.Load<AnimationClip>("foreign")!;
        Animator animator = model.Add<Animator>(added => added.Controller = new StateMachine { States = [new() { Clip = clip }] });
        animator.Advance(0.5f);
        // The clip drives both weights, so the first falls from the mesh's own 25 to 0.
        Assert.Equal((0, halfway), (flag.GetShapeWeight(0), flag.GetShapeWeight(1)));

        // The flag is twice as tall now and lies on its side, its top to the right.
        animator.Advance(0.5f);
        Texture2D posed = engine.Picture();
        // Height y on the flag is now at x = y - 0.5: 1.3 is height 1.8, in the red half, and -0.3
        // is height 0.2, in the blue.
        Near.Equal(Color.Red, posed.At(1.3f, 0.25f));
        Near.Equal(Color.Blue, posed.At(-0.3f, 0.25f));
        Near.Equal(Color.Black, posed.At(-0.75f, 0.25f));
        Assert.Equal(1.5f, flag.Bounds.Max.X, 3);
    }

    [Fact]
    public void Changing_the_shape_of_a_skin_allocates_nothing()
    {
        SkinnedMeshRenderer flag = Show(Flag("LINEAR", [0, 0, 0, 1])).GetInChildren<SkinnedMeshRenderer>()!;
        engine.Step(3);
        long Frame(float weight)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            flag.SetShapeWeight(1, weight);
            engine.Step();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // Each frame sets another weight, so the shape does change. The least of the four counts,
        // so a stray allocation in one frame does not fail the test.
        Assert.Equal(0, new float[] { 10, 20, 30, 40 }.Min(Frame));
    }

    /// <summary>
    /// A unit square, red above and blue below, bound to a bone at the middle of its lower edge. Its first shape does
    /// nothing; its second, which is stored sparsely, raises the upper edge by 1. The clip turns the bone a quarter.
    /// </summary>
    private string Flag(string interpolation, float[] weights)
    {
        int picture = file.View(ImageCodec.EncodePng(Texture2D.Paint(8, 8, uv => uv.Y > 0.5f ? Color.Red : Color.Blue)));
        int joints = file.Add($$"""{"bufferView":{{file.View(new byte[16])}},"componentType":5121,"count":4,"type":"VEC4"}""");
        int indices = file.Add($$"""{"bufferView":{{file.View([0, 1, 2, 0, 2, 3])}},"componentType":5121,"count":6,"type":"SCALAR"}""");
        // Having no bufferView of its own, the accessor starts as zeros; the sparse part then sets
        // vertices 1 and 2, the upper corners, to (0, 1, 0).
        int raise = file.Add($$"""
            {"componentType":5126,"count":4,"type":"VEC3","min":[0,0,0],"max":[0,1,0],"sparse":{"count":2,
             "indices":{"bufferView":{{file.View([1, 2])}},"componentType":5121},
             "values":{"bufferView":{{file.View(MemoryMarshal.AsBytes<float>([0, 1, 0, 0, 1, 0]).ToArray())}} } } }
            """);
        int times = file.Floats(1, 0, 1);
        // The inverse bind matrix moves by -0.5 to undo the pole's translation, so the bone leaves
        // the square in place at rest. The spaces between closing braces are needed: two in a row
        // would not compile as text here.
        return $$"""
            {"scenes":[{"nodes":[0]}],"extensionsUsed":["KHR_materials_unlit"],
             "nodes":[{"name":"Armature","children":[1,2]},{"name":"Pole","translation":[0.5,0,0]},{"name":"Flag","mesh":0,"skin":0}],
             "skins":[{"joints":[1],"inverseBindMatrices":{{file.Floats(16, 1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1, 0, -0.5f, 0, 0, 1)}} }],
             "meshes":[{"weights":[0.25,0],"primitives":[{"material":0,"indices":{{indices}},"attributes":{
                 "POSITION":{{file.Floats(3, 0, 0, 0, 0, 1, 0, 1, 1, 0, 1, 0, 0)}},"TEXCOORD_0":{{file.Floats(2, 0, 1, 0, 0, 1, 0, 1, 1)}},
                 "JOINTS_0":{{joints}},"WEIGHTS_0":{{file.Floats(4, 1, 0, 0, 0, 1, 0, 0, 0, 1, 0, 0, 0, 1, 0, 0, 0)}} },
                 "targets":[{"POSITION":{{file.Floats(3, new float[12])}} },{"POSITION":{{raise}} }]}]}],
             "materials":[{"pbrMetallicRoughness":{"baseColorTexture":{"index":0} },"extensions":{"KHR_materials_unlit":{} } }],
             "textures":[{"source":0}],"images":[{"bufferView":{{picture}},"mimeType":"image/png"}],
             "animations":[{
                 "samplers":[{"input":{{times}},"output":{{file.Floats(4, 0, 0, 0, 1, 0, 0, MathF.Sqrt(0.5f), MathF.Sqrt(0.5f))}} },
                             {"input":{{times}},"output":{{file.Floats(1, weights)}},"interpolation":"{{interpolation}}"}],
                 "channels":[{"sampler":0,"target":{"node":1,"path":"rotation"} },{"sampler":1,"target":{"node":2,"path":"weights"} }]}]}
            """;
    }

    private SceneObject Show(string json)
    {
        new AssetWriter(engine.Resources).Write("foreign.glb", file.Pack(json));
        return BuiltInResources.Load<SceneObject>("foreign")!.Clone();
    }
}
