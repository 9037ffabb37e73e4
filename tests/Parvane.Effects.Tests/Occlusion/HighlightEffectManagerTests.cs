/*
 * Places a player near two highlighted props and taps them with the simulated finger. The
 * constructor wires up the manager afresh for each test: the radio joins HighlightEffectList,
 * while the frame goes in through RefreshFrameImageEffectList and follows looser rules. Tap aims
 * through the manager's own camera, so that camera has to be set.
 */
using Parvane.Engine.Physics;

namespace Parvane.Effects.Tests.Occlusion;

public sealed class HighlightEffectManagerTests : IDisposable
{
    /// <summary>
    /// Initialisers run in textual order, so the engine exists before the scene objects below are
    /// made.
    /// </summary>
    private readonly TestEngine engine = new();
    private readonly HighlightEffectManager manager = new SceneObject("Highlights").Add<HighlightEffectManager>();
    private readonly HighlightEffect radio = Prop("radio", 0), frame = Prop("frame", 2);
    private readonly List<string> tapped = [];

    public HighlightEffectManagerTests()
    {
        (manager.MainSceneCamera, manager.raycastLayerMask) = (Props.MainCamera(Vector3.Back * 9), LayerMask.All);
        (manager.playerTransform, manager.Click3DObjEvent) = (new SceneObject("Player").Transform, tapped.Add);
        manager.HighlightEffectList.Add(radio);
        manager.RefreshFrameImageEffectList(frame.Owner);
    }

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData(2.4f, true, true)]
    [InlineData(2.5f, true, false)]
    [InlineData(2.4f, false, false)]
    public void A_prop_lights_up_and_answers_a_tap_only_within_reach_in_ones_own_home(float distance, bool isMine, bool answers)
    {
        (manager.playerTransform!.Position, manager.isMineHome) = (Vector3.Right * distance, isMine);
        Tap(radio);
        Tap(frame);
        // The radio is already dark at exactly 2.5, and dark in a home that is not one's own; the
        // frame, 0.4 or 0.5 away, is lit in all three cases, yet its tap adds no name.
        Assert.Equal((answers, true), (radio.IsOn, frame.IsOn));
        Assert.Equal(answers ? ["radio"] : [], tapped);
    }

    [Fact]
    public void Lights_go_out_when_the_player_leaves_or_the_frames_are_cleared()
    {
        engine.Step();
        // At 3 the radio is out of reach, but the frame is only 1 away, so it is the clearing that
        // must put out the frame.
        manager.playerTransform!.Position = Vector3.Right * 3;
        manager.ClearFrameImageEffectList();
        engine.Step();
        Assert.Equal((false, false), (radio.IsOn, frame.IsOn));
    }

    [Fact]
    public void A_tap_without_a_camera_is_logged()
    {
        manager.MainSceneCamera = null;
        engine.Finger.Tap(Vector2.Zero);
        Assert.Equal(["MainSceneCamera==null"], engine.Logged(LogLevel.Error));
    }

    private static HighlightEffect Prop(string name, float x) =>
        new SceneObject(name) { Transform = { Position = Vector3.Right * x } }.Add<BoxCollider>().Owner.Add<HighlightEffect>();

    private void Tap(HighlightEffect prop) => engine.Finger.Tap(manager.MainSceneCamera!.WorldToScreen(prop.Transform.Position).XY);
}
