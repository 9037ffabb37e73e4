/*
 * Keeps a list of voices, one for each sound being played. Start and Stop change the list on
 * behalf of audio sources, and BeforeRendering moves every voice on by one frame's worth of
 * samples, mixing them into a shared buffer if there is a device. Voices that reach their end are
 * then dropped, which is what IsPlaying reports.
 */
using System.Runtime.InteropServices;
using Parvane.Engine.Devices;

namespace Parvane.Engine.Audio;

/// <summary>Adds up the playing sounds once a frame and hands them to the device. Without one, they only pass.</summary>
internal sealed class Mixer : EngineSystem
{
    // A change of volume takes up to a fiftieth of a second; at once, it would click.
    private const float GainStep = 50f / IAudioDevice.SampleRate;

    private readonly IAudioDevice? device = EngineRuntime.Current.Options.Audio;
    private readonly List<Voice> voices = [];
    /// <summary>
    /// Half a second, the most that one frame can mix or skip.
    /// </summary>
    private readonly float[] buffer = new float[IAudioDevice.SampleRate / 2];

    public static Mixer Current => EngineRuntime.Current.System<Mixer>();

    public void Start(AudioSource source, AudioClip? clip, bool isOneShot, float volume)
    {
        // An empty clip must not get in, since a looping voice takes its position modulo the
        // clip's length.
        if (clip is { IsAlive: true, Samples.Length: > 0 })
            voices.Add(new Voice(source, clip, isOneShot, volume));
    }

    public void Stop(AudioSource source, bool oneShotsToo)
    {
        // Goes backwards because a removal shifts the later voices down.
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            if (voices[i].Source == source && (oneShotsToo || !voices[i].IsOneShot))
                voices.RemoveAt(i);
        }
    }

    public bool IsPlaying(AudioSource source)
    {
        foreach (Voice voice in voices)
        {
            if (voice.Source == source)
                return true;
        }

        return false;
    }

    protected internal override void BeforeRendering()
    {
        if (voices.Count == 0)
            return;

        // The device says how much it can take. Without one, the frame's unscaled time is
        // converted to samples, so sounds still end on time.
        int wanted = device?.SamplesWanted ?? (int)MathF.Round(Time.UnscaledDelta * IAudioDevice.SampleRate);
        Span<float> mix = buffer.AsSpan(0, Math.Clamp(wanted, 0, buffer.Length));
        mix.Clear();
        // Voice is a struct, so it is visited by reference; on a copy, the new position and gain
        // would be lost.
        foreach (ref Voice voice in CollectionsMarshal.AsSpan(voices))
        {
            if (device is null)
                voice.Skip(mix.Length);
            else
                voice.AddTo(mix);
        }

        voices.RemoveAll(static voice => voice.HasEnded);
        if (device is null)
            return;

        // Several voices together can exceed the range that one keeps to.
        foreach (ref float sample in mix)
            sample = Math.Clamp(sample, -1, 1);
        device.Write(mix);
    }

    private struct Voice(AudioSource source, AudioClip clip, bool isOneShot, float volume)
    {
        /// <summary>
        /// Counted in the clip's samples, with a fraction, as the stride is seldom whole.
        /// </summary>
        private double position;
        /// <summary>
        /// Starts at the source's gain, so a new sound does not fade in.
        /// </summary>
        private float gain = source.Gain;

        public readonly AudioSource Source => source;
        public readonly bool IsOneShot => isOneShot;
        public readonly bool HasEnded => position >= clip.Samples.Length;

        private readonly bool Loops => source.Loop && !isOneShot;
        /// <summary>
        /// Clip samples per device sample: pitch 2 with a clip at half the device's rate gives 1. A
        /// pitch of 0 or less holds the voice in place.
        /// </summary>
        private readonly double Stride => source.Pitch > 0 ? (double)source.Pitch * clip.SampleRate / IAudioDevice.SampleRate : 0;

        public void Skip(int count) => Advance(Stride * count);

        public void AddTo(Span<float> mix)
        {
            ReadOnlySpan<float> samples = clip.Samples;
            (double stride, float wantedGain) = (Stride, source.Gain);
            for (int i = 0; i < mix.Length && !HasEnded; i++)
            {
                int index = (int)position;
                // After the last sample comes the first one if the voice loops, otherwise silence.
                // At position 2.25 the result is three quarters of sample 2 and one quarter of
                // sample 3.
                float next = index + 1 < samples.Length ? samples[index + 1] : Loops ? samples[0] : 0;
                gain = Scalar.Approach(gain, wantedGain, GainStep);
                mix[i] += float.Lerp(samples[index], next, (float)(position - index)) * gain * volume;
                Advance(stride);
            }
        }

        private void Advance(double samples)
        {
            position += samples;
            // The remainder keeps the overshoot, so the loop has no jump: 100.5 in a clip of 100
            // becomes 0.5.
            if (HasEnded && Loops)
                position %= clip.Samples.Length;
        }
    }
}
