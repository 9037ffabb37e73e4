/*
 * Counts the fur feature's draws, then judges its look from pixels. AddFur registers the feature
 * with RenderPipeline.Current, so a test calls it after creating its engine and before the frame
 * it examines. The picture test makes a new engine for each sample, so that no feature is carried
 * over from one layer count to the next.
 */
namespace Parvane.Effects.Tests;

public sealed class FurTests
{
    [Theory]
    [InlineData(20, 2, 20, 0.95f)]
    [InlineData(1, 2, 1, 0)]
    [InlineData(20, 1, 0, 0)]
    public void Fur_is_one_draw_for_the_skin_and_one_for_each_shell(int layers, int passNames, int draws, float lastOffset)
    {
        using var engine = new TestEngine();
        Props.MainCamera(Vector3.Back * 3);
        Props.Card(Color.White, shader: "Parvane/Fur");
        AddFur(layers, passNames);
        engine.Step();
        // Twenty layers are the skin plus 19 shells, the last at offset 19/20 = 0.95; with a
        // single pass name nothing is drawn.
        Assert.Equal(draws, RenderPipeline.Current.Device.Statistics.Draws);
        Assert.Equal(lastOffset, Shader.Globals.GetFloat("_FUR_OFFSET"), 5);
    }

    [Fact]
    public void Shells_stand_out_from_the_skin_and_thin_towards_their_tips()
    {
        int Covered(int layers, float from, float to)
        {
            using var engine = TestEngine.WithGraphics();
            Camera camera = Props.MainCamera(Vector3.Back * 3);
            (camera.Orthographic, camera.OrthographicSize) = (true, 1);
            MeshRenderer pelt = Props.Card(Color.White, shader: "Parvane/Fur");
            // Turned by 80 degrees the card is nearly edge-on, so samples from x = 0.1 outwards
            // can meet shells but not the skin.
            pelt.Transform.Euler = new Vector3(0, -80, 0);
            pelt.SharedMaterial!.Properties.Set("_FurLength", 0.8f);
            AddFur(layers, 2);
            Texture2D picture = engine.Picture();
            return Enumerable.Range(0, 400)
                .Count(i => picture.At(camera, new Vector3(float.Lerp(from, to, i % 20 / 20f), i / 20 / 40f - 0.4f, 0)).R > 0.2f);
        }

        Assert.Equal(0, Covered(1, 0.1f, 0.3f));
        Assert.InRange(Covered(20, 0.6f, 0.8f), 1, Covered(20, 0.1f, 0.3f) / 2);
    }

    private static void AddFur(int layers, int passNames)
    {
        var feature = new FurRendererFeature();
        (feature.furRenderPassSettings.PassLayerNum, feature.filterSettings.PassNames) =
            (layers, feature.filterSettings.PassNames[..passNames]);
        RenderPipeline.Current.AddFeature(feature);
    }
}
