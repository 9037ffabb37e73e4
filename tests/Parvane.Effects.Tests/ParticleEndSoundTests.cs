/*
 * Follows one rocket particle and the pooled voices that sound at its birth and its death. Rocket
 * builds the particle system, the clips and two pools of three voices, and the tests then run time
 * forward and count the audio sources that are switched on. A voice goes off again 1.5 s after it
 * starts, so the run lengths matter.
 */
using Parvane.Engine.Audio;

namespace Parvane.Effects.Tests;

public sealed class ParticleEndSoundTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rocket_sounds_once_at_its_start_and_once_where_it_ends(bool hasShots)
    {
        using var engine = new TestEngine();
        ParticleEndSound sounds = Rocket(hasShots);
        engine.Run(0.5);
        Assert.Equal(hasShots ? sounds.audioShot : [], Playing().Select(source => source.Clip));

        // The total is now 2.2 s: the shot has gone off and the particle, which lives for 2 s, has
        // just ended.
        engine.Run(1.7);
        AudioSource bang = Assert.Single(Playing());
        Assert.Same(sounds.audioExplosion[0], bang.Clip);
        Assert.InRange(bang.Volume, 0.3f, 0.7f);
        // Straight up at speed 3 for 2 s makes 6 units.
        Near.Equal(Vector3.Up * 6, bang.Transform.Position, 0.2f);

        engine.Run(1.5);
        Assert.Empty(Playing());

        List<AudioSource> Playing() => sounds.Owner.GetAllInChildren<AudioSource>();
    }

    [Fact]
    public void Paused_frames_fire_no_sound_and_the_first_frame_after_them_fires_the_shot_once()
    {
        using var engine = new TestEngine();
        ParticleEndSound sounds = Rocket(hasShots: true);
        // Paused before the first frame, so the particle's birth falls into the pause and its shot
        // must wait without being lost or repeated.
        Time.Scale = 0;
        engine.Step(5);
        Assert.Empty(sounds.Owner.GetAllInChildren<AudioSource>());

        Time.Scale = 1;
        engine.Step(3);
        Assert.Single(sounds.Owner.GetAllInChildren<AudioSource>());
    }

    [Fact]
    public void A_pool_cycles_through_its_objects_and_an_unknown_tag_is_reported()
    {
        using var engine = new TestEngine();
        ParticleEndSound sounds = Rocket(hasShots: false);
        engine.Step();
        SceneObject?[] spawned = [.. Enumerable.Range(0, 4).Select(_ => sounds.SpawnFromPool("AudioShot", default))];
        // Three voices serve four requests, so the fourth gets the first one back although it has
        // only just been handed out.
        Assert.Equal((3, spawned[0]), (spawned.Distinct().Count(), spawned[3]));

        Assert.Null(sounds.SpawnFromPool("Whistle", default));
        Assert.Equal(["Pool with tagWhistle does not excist."], engine.Logged(LogLevel.Warning));
    }

    [Fact]
    public void A_steady_show_switches_its_sounds_off_in_time_without_allocating_even_once_the_script_is_off()
    {
        using var engine = new TestEngine();
        ParticleEndSound sounds = Rocket(hasShots: true);
        sounds.Owner.Get<ParticleSystem>()!.Rate = 4;
        // Twice the particle lifetime, so births and deaths both go on steadily before the
        // allocation count starts.
        engine.Run(4);

        long before = GC.GetAllocatedBytesForCurrentThread();
        engine.Run(2);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // Three of each pool at most, each on for 1.5 s: the newest stay on, the rest are off again.
        Assert.InRange(sounds.Owner.GetAllInChildren<AudioSource>().Count, 1, 6);
        // Voices already sounding must still go off in time, though the script that started them
        // no longer runs.
        sounds.Enabled = false;
        engine.Run(1.5);
        Assert.Empty(sounds.Owner.GetAllInChildren<AudioSource>());
    }

    private static ParticleEndSound Rocket(bool hasShots)
    {
        // The voice plays on activation, so switching on a pooled copy is enough to start it.
        SceneObject voice = SceneObject.Template("Voice").Add<AudioSource>(source => source.PlayOnActivation = true).Owner;
        var rocket = new SceneObject("Rocket");
        // No continuous rate and an opening burst of 1 give a single particle, and zero spread
        // keeps its path vertical.
        rocket.Add<ParticleSystem>(s => (s.Rate, s.OpeningBurst, s.Lifetime, s.Speed, s.Spread) = (0, 1, 2, 3, 0));
        return rocket.Add<ParticleEndSound>(sounds =>
        {
            (sounds.audioExplosion, sounds.audioShot) = ([new AudioClip([0], 100)], hasShots ? [new AudioClip([0], 100)] : []);
            sounds.pools = [new() { tag = "AudioExplosion", prefab = voice, size = 3 },
                new() { tag = "AudioShot", prefab = voice, size = 3 }];
        });
    }
}
