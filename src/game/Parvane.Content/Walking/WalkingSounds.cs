/*
 * Synthesises the clips of the walking scene from tones, noise and chimes. Constructing the object
 * renders every clip and writes it through the given writer, so one instance per build is enough
 * and its properties merely hand out the results.
 */
using Parvane.Content.Sounds;
using Parvane.Engine.Audio;
using static Parvane.Content.Sounds.Sound;

namespace Parvane.Content.Walking;

internal sealed class WalkingSounds(AssetWriter writer)
{
    /// <summary>
    /// The property's name becomes the file's name, so renaming one also moves its asset.
    /// </summary>
    public AudioClip Footstep { get; } = Write(writer, nameof(Footstep), Noise(0.09f, 700).Struck() + Tone(0.08f, 170, 90).Struck());

    public AudioClip Click { get; } = Write(writer, nameof(Click), Chime(0.15f, Note(84)) + Chime(0.22f, Note(91)).After(0.06f));

    public AudioClip Bounce { get; } =
        Write(writer, nameof(Bounce), Tone(0.2f, 260, 120).Struck() + Noise(0.03f, 1500).Struck().Gain(0.3f));

    public AudioClip Tune { get; } = Write(writer, nameof(Tune), Waltz());

    private static AudioClip Write(AssetWriter writer, string name, Sound sound) =>
        writer.Write($"{ContentRecipe.Bundles}Walking/{name}.wav", sound.ToClip());

    /// <summary>Eight bars for a music box; 0 is a rest.</summary>
    private static Sound Waltz()
    {
        // Seconds to a beat, with three beats to a bar: 24 melody entries make 8 bars of 1.2 s, or
        // 9.6 s in all.
        const float Beat = 0.4f;
        int[] melody = [76, 79, 84, 83, 0, 79, 81, 77, 81, 79, 0, 76, 77, 74, 77, 76, 72, 76, 74, 79, 71, 72, 0, 0];
        (int Root, int Third)[] bars = [(48, 4), (52, 3), (53, 4), (48, 4), (50, 3), (57, 3), (55, 4), (48, 4)];
        // The root sounds on the first beat, then the third and the fifth an octave higher: (48,
        // 4) gives 48, 64 and 67. Bar 2 starts at 2.4 s.
        Sound Bar((int Root, int Third) chord, int bar) => Mix(
            Chime(1.2f, Note(chord.Root)),
            Chime(0.6f, Note(chord.Root + 12 + chord.Third)).Gain(0.5f).After(Beat),
            Chime(0.6f, Note(chord.Root + 19)).Gain(0.5f).After(2 * Beat)).Gain(0.6f).After(3 * Beat * bar);

        // Numbered before the rests are dropped, so that a rest still takes its time: the 79 after
        // the first rest has index 5 and starts at 2.0 s.
        IEnumerable<Sound> notes = melody.Index().Where(note => note.Item > 0).Select(note =>
            Chime(1.3f, Note(note.Item)).After(note.Index * Beat));
        // The length is given outright, because the tune ends on two rests while the last chimes
        // ring on past 9.6 s.
        return Mix([.. notes, .. bars.Select(Bar)]).Looped(melody.Length * Beat);
    }
}
