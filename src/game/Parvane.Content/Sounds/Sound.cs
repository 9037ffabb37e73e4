using Parvane.Engine.Audio;

namespace Parvane.Content.Sounds;

/// <summary>A sound being composed. It never changes: each operation returns a new one, and <c>+</c> plays two together.</summary>
public sealed class Sound
{
    private const int Rate = 22050;

    private readonly float[] samples;

    private Sound(float[] samples) => this.samples = samples;

    public static Sound operator +(Sound a, Sound b) => Mix(a, b);

    public static Sound Mix(params IReadOnlyList<Sound> sounds)
    {
        float[] sum = new float[sounds.Max(sound => sound.samples.Length)];
        foreach (Sound sound in sounds)
        {
            for (int i = 0; i < sound.samples.Length; i++)
                sum[i] += sound.samples[i];
        }

        return new Sound(sum);
    }

    /// <summary>The frequency of a note by its number: 60 is middle C, and each step a semitone.</summary>
    public static float Note(int number) => 440 * MathF.Pow(2, (number - 69) / 12f);

    /// <summary>A pure tone, which glides when given a second frequency.</summary>
    public static Sound Tone(float seconds, float hertz, float? toHertz = null) =>
        Of(seconds, t => float.SinPi(2 * t * float.Lerp(hertz, toHertz ?? hertz, t / seconds / 2)));

    /// <summary>A hiss without what lies above the frequency; the lower, the more of a thud.</summary>
    public static Sound Noise(float seconds, float hertz, int seed = 1)
    {
        var random = new Random(seed);
        float follow = 1 - MathF.Exp(-MathF.Tau * hertz / Rate), level = 0;
        return Of(seconds, _ => (level += (random.NextSingle() * 2 - 1 - level) * follow) / MathF.Sqrt(follow));
    }

    /// <summary>A struck note, like a music box's.</summary>
    public static Sound Chime(float seconds, float hertz) =>
        Tone(seconds, hertz).Struck().Gain(0.7f) + Tone(seconds / 2, 2 * hertz).Struck().Gain(0.2f)
            + Tone(seconds / 5, 4 * hertz).Struck().Gain(0.1f);

    public Sound Gain(float factor) => new(Array.ConvertAll(samples, sample => sample * factor));

    /// <summary>Rises quickly and dies away over its length.</summary>
    public Sound Struck(float attackSeconds = 0.004f) => new([.. samples.Select((sample, i) =>
        sample * Scalar.Saturate(i / (attackSeconds * Rate)) * MathF.Pow(1 - (float)i / samples.Length, 3))]);

    public Sound After(float seconds) => new([.. new float[(int)(seconds * Rate)], .. samples]);

    /// <summary>Exactly that long, with what rings on past the end laid over the beginning, so that it loops without a seam.</summary>
    public Sound Looped(float seconds)
    {
        float[] loop = new float[(int)(seconds * Rate)];
        for (int i = 0; i < samples.Length; i++)
            loop[i % loop.Length] += samples[i];
        return new Sound(loop);
    }

    /// <summary>Scaled so that its loudest sample is <paramref name="peak"/>. Write it to a ".wav" path before referring to it.</summary>
    public AudioClip ToClip(float peak = 0.8f) => new(Gain(peak / samples.Max(MathF.Abs)).samples, Rate);

    private static Sound Of(float seconds, Func<float, float> sampleAt) =>
        new([.. Enumerable.Range(0, (int)(seconds * Rate)).Select(i => sampleAt((float)i / Rate))]);
}
