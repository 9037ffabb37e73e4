using Parvane.Engine.Assets;

namespace Parvane.Engine.Audio;

/// <summary>A sound in one channel.</summary>
/// <param name="samples">From -1 to 1.</param>
public sealed class AudioClip(float[] samples, int sampleRate) : Asset
{
    public ReadOnlySpan<float> Samples => samples;

    public int SampleRate => sampleRate;
}
