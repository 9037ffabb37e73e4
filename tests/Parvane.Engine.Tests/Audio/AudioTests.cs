/*
 * Plays clips of constant level through an AudioSource and checks what reaches the device, how
 * long a clip lasts and how it is stored. The nested Speaker stands in for the sound hardware and
 * remembers the last sample of each write. As Level fills a clip with one value, that sample is
 * simply the sum of the volumes of what is playing.
 */
using Parvane.Engine.Assets;
using Parvane.Engine.Audio;
using Parvane.Engine.Devices;

namespace Parvane.Engine.Tests.Audio;

public sealed class AudioTests
{
    [Fact]
    public void Sounds_are_added_up_at_their_volumes_and_a_muted_loop_plays_on_unheard()
    {
        var speaker = new Speaker();
        using var engine = new TestEngine(options => options with { Audio = speaker });
        AudioSource source = new SceneObject("Radio").Add<AudioSource>(made =>
            (made.Clip, made.Volume, made.Loop, made.PlayOnActivation) = (Level(0.4f, 0.01f), 0.5f, true, true));
        source.PlayOnce(Level(0.8f, 0.05f), volume: 0.5f);

        engine.Step();
        // The loop gives 0.4 * 0.5 = 0.2. The single sound is scaled by its own volume and the
        // source's, 0.8 * 0.5 * 0.5 = 0.2, and adds to it.
        Assert.Equal(0.4f, speaker.Last, 3);
        engine.Step();
        // The single sound lasts 0.05 seconds and each write a thirtieth, so it ends within the
        // second write and leaves the loop alone.
        Assert.Equal(0.2f, speaker.Last, 3);
        source.Mute = true;
        engine.Step();
        Assert.Equal((0, true), (speaker.Last, source.IsPlaying));
        source.Owner.Active = false;
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData(false, 1, 1)]
    [InlineData(false, 2, 0.5)]
    [InlineData(true, 2, 0.5)]
    public void A_clip_lasts_as_long_as_its_pitch_makes_it_with_or_without_a_device(bool hasDevice, float pitch, double seconds)
    {
        using var engine = new TestEngine(options => options with { Audio = hasDevice ? new Speaker() : null });
        AudioSource source = new SceneObject("Bell").Add<AudioSource>(made => (made.Clip, made.Pitch) = (Level(1, 1), pitch));
        source.Play();
        // Checks a tenth of a second before the expected end and a tenth after it. At pitch 2 the
        // clip of one second ends after 0.5.
        engine.Run(seconds - 0.1);
        Assert.True(source.IsPlaying);
        engine.Run(0.2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_clip_survives_its_file_and_a_cut_file_is_an_error()
    {
        var files = new MemoryAssetSource();
        var writer = new AssetWriter(files);
        SceneObject template = SceneObject.Template("Bell");
        // The clip is written before the prefab, which can then refer to it by its file.
        template.Add<AudioSource>().Clip = writer.Write("ding.wav", new AudioClip([0, 0.5f, -1], 8000));
        writer.Write("bell.prefab", template);
        // Without its last two bytes the file holds less sound than its header declares.
        writer.Write("cut.wav", files.Read("ding.wav")[..^2]);

        var library = new AssetLibrary(files);
        AudioClip clip = library.Load<SceneObject>("bell")!.Require<AudioSource>().Clip!;
        Assert.Equal(8000, clip.SampleRate);
        Near.Equal(new Vector3(0, 0.5f, -1), new Vector3(clip.Samples));
        Assert.Throws<AssetException>(() => library.Load<AudioClip>("cut.wav"));
    }

    private static AudioClip Level(float level, float seconds) => new([.. Enumerable.Repeat(level, (int)(seconds * 8000))], 8000);

    private sealed class Speaker : IAudioDevice
    {
        public int SamplesWanted => IAudioDevice.SampleRate / 30;

        public float Last { get; private set; }

        public void Write(ReadOnlySpan<float> samples) => Last = samples[^1];
    }
}
