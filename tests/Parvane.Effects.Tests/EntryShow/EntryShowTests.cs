/*
 * Follows an entry show that reveals a card, a sketch, then an avatar and its stage, by reading
 * the material values and keywords that the show changes over time. CharacterDissolvingLogic runs
 * the first steps alone and then waits until BindResources hands over the models. The callbacks
 * record when the later part begins and ends. The last two tests drive an AnimBrain by hand, where
 * steps advance only through its Update.
 */
namespace Parvane.Effects.Tests;

public sealed class EntryShowTests : IDisposable
{
    private readonly TestEngine engine = new() { FrameSeconds = 0.01 };
    private readonly MeshRenderer card, sketch, avatar, stage;
    private readonly ParticleSystem particles;
    private readonly CharacterDissolvingLogic show;
    private readonly List<string> cues = [];

    public EntryShowTests()
    {
        (card, sketch, avatar, stage) = (Hidden(), Hidden(), Hidden(), Hidden());
        particles = new SceneObject("Particles").Add<ParticleSystem>();
        show = new SceneObject("Show").Add<CharacterDissolvingLogic>();
        (show.bgQuadMr, show.humanSketchMr, show.humanSketchParticles) = (card, sketch, particles.Owner);
        (show.BeforeShowHumanModelClbk, show.AfterShowSceneModelClbk) = (() => cues.Add("before"), () => cues.Add("after"));
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void The_show_holds_at_the_sketch_until_it_has_its_models_and_then_follows_its_timeline()
    {
        // By now the card and the sketch are visible, but the sketch has not begun to fill in.
        engine.Run(1.2);
        Assert.Equal((true, true, false, 1), (card.Enabled, sketch.Enabled, particles.Emitting, Near));
        // However long it waits, the show goes no further than 0.65 and 0.9 without its models.
        engine.Run(20);
        Assert.Equal((true, 0.65f, 0.9f), (particles.Emitting, Near, sketch.OwnMaterial.GetVector("_MidMosaicFactor").Z));

        show.BindResources(avatar.Owner, stage.Owner);
        engine.Step();
        Assert.Equal(["before"], cues);
        Assert.Equal((false, true, -0.05f), (card.Enabled, stage.Enabled, stage.OwnMaterial.GetFloat("_ClipThreshold")));

        engine.Run(1.8);
        Assert.Equal(0.4f, avatar.OwnMaterial.GetFloat("_DissolvingFactor"), 0.01f);
        Assert.True(avatar.OwnMaterial.HasKeyword("SCREENSPACE_DISSOLVING") && particles.Emitting && !sketch.Enabled);

        engine.Run(1.7);
        Assert.Equal(0.5f, stage.OwnMaterial.GetFloat("_ClipThreshold"), 0.02f);
        // The keyword is taken off once the avatar is complete, and the particles end with it.
        Assert.False(avatar.OwnMaterial.HasKeyword("SCREENSPACE_DISSOLVING") || particles.Emitting);

        engine.Run(5);
        Assert.False(stage.OwnMaterial.HasKeyword("WORLDSPACE_DISSOLVING"));
        // The models are still bound, so the replay does not wait at the sketch and raises both
        // cues again within seven seconds.
        show.startTest = true;
        engine.Run(7);
        Assert.Equal(["before", "after", "before", "after"], cues);
    }

    [Fact]
    public void Steps_without_duration_complete_at_once_and_those_without_their_object_are_passed_over()
    {
        // A duration of zero must lead straight to the final value, without a division by it.
        show.showHumanSketch = show.showStructure = new(0, 0, false);
        show.bgQuadMr = null;
        show.BindResources(null, stage.Owner);

        engine.Step(2);
        Assert.Equal(0.65f, Near);
        engine.Step(5);

        Assert.Equal(["before", "after"], cues);
        // The stage reaches its final threshold although the card and the avatar are missing.
        Assert.Equal(1.05f, stage.OwnMaterial.GetFloat("_ClipThreshold"));
        Assert.Equal(3, engine.Logged(LogLevel.Error).Count);
    }

    [Fact]
    public void The_sketch_can_be_filled_in_from_wherever_it_stands()
    {
        engine.Run(20);
        var brain = new AnimBrain();
        // The step lasts two seconds and starts from the values the show has left. After one
        // second it is halfway from 0.65 to -1, and from 0.9 to 1 in the other vector.
        brain.AddState(new StateAnimateHumanSketchTillBlooming(2, 0, sketch));
        brain.Start();
        brain.Update();
        engine.Run(1);
        brain.Update();

        Assert.Equal(float.Lerp(0.65f, -1, 0.5f), Near, 0.02f);
        Assert.Equal(0.95f, sketch.OwnMaterial.GetVector("_MidMosaicFactor").Z, 0.01f);
    }

    [Fact]
    public void Only_ten_steps_run_side_by_side_and_a_pause_does_not_stop_their_clock()
    {
        var brain = new AnimBrain();
        int ended = 0;
        for (int i = 0; i < 12; i++)
            brain.AddState(new StateDoCallback(1, 0, () => ended++) { IsAsync = true });
        // Ten of the twelve steps start here, and the other two have to wait for a free place.
        brain.Start();
        brain.Pause();
        engine.Run(2);
        brain.Update();
        brain.Resume();
        brain.Update();
        Assert.Equal(0, ended);
        // No time passes between the last two updates, so the ten steps of one second can only
        // have ended through the two seconds that ran during the pause.
        brain.Update();
        Assert.Equal(10, ended);
    }

    private float Near => sketch.OwnMaterial.GetVector("_NearMosaicFactor").Z;

    private static MeshRenderer Hidden() =>
        new SceneObject("Model").Add<MeshRenderer>(renderer =>
            (renderer.SharedMaterial, renderer.Enabled) = (new Material(Shader.Lit), false));
}
