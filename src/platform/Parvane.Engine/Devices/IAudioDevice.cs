namespace Parvane.Engine.Devices;

/// <summary>A loudspeaker with a short queue of samples in one channel.</summary>
public interface IAudioDevice
{
    const int SampleRate = 44100;

    /// <summary>How many samples would fill the queue now.</summary>
    int SamplesWanted { get; }

    void Write(ReadOnlySpan<float> samples);
}
