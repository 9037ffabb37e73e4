/*
 * Measures what the screen blur adds to a frame, and whether it goes on allocating once it runs.
 * Camera, volume and renderer feature are set up once with the blur inactive, and switching
 * settings.active separates the sharp frames from the blurred ones.
 */
using Kelvo.RendererFeatures;
using Parvane.Engine.Rendering;

namespace Parvane.Benchmarks;

public sealed class BlurBenchmark : Benchmark
{
    public override void Run(Report report)
    {
        using var engine = TestEngine.WithGraphics(1280, 720);
        var settings = new BlurSettings { active = false };
        new SceneObject("Camera") { Tag = Camera.MainTag }.Add<Camera>();
        new SceneObject("Volume") { Layer = Layers.UI }.Add<Volume>().Profile = new VolumeProfile { Settings = [settings] };
        RenderPipeline.Current.AddFeature(
            new ScreenBlurEffectRendererFeature { _shader = Shader.Named(DualKawaseBlurRenderPass.ShaderName) });

        double sharp = Milliseconds(() => engine.Picture(), 31);
        settings.active = true;
        report.Note("added to a frame of 1280 x 720", Milliseconds(() => engine.Picture(), 31) - sharp, "ms");

        // Counted after blurred frames have been drawn, so textures made once are left out. Bytes
        // then steps 100 frames to settle and 100 to measure, the 200 named below.
        int objects = RenderPipeline.Current.Device.ObjectCount;
        report.AtMost("allocated in a blurred frame", Bytes(() => engine.Step()), 0, "bytes");
        report.AtMost("textures made in 200 more frames", RenderPipeline.Current.Device.ObjectCount - objects, 0, "");
    }
}
