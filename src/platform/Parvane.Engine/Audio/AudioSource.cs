namespace Parvane.Engine.Audio;

/// <summary>Plays sounds while it runs, equally loud wherever it is. Disabling it stops them.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip;
    public float Volume = 1;

    /// <summary>The speed of playing: 2 is an octave higher and half as long.</summary>
    public float Pitch = 1;

    /// <summary>A muted sound plays on unheard.</summary>
    public bool Mute;

    public bool Loop;
    public bool PlayOnActivation;

    /// <summary>Whether the clip or any one-shot is still sounding.</summary>
    public bool IsPlaying => IsRunning && Mixer.Current.IsPlaying(this);

    internal float Gain => Mute ? 0 : Scalar.Saturate(Volume);

    /// <summary>Plays <see cref="Clip"/> from its beginning.</summary>
    public void Play()
    {
        if (!IsRunning)
            return;

        Mixer.Current.Stop(this, oneShotsToo: false);
        Mixer.Current.Start(this, Clip, isOneShot: false, volume: 1);
    }

    /// <summary>Plays a clip once, over whatever else is playing.</summary>
    public void PlayOnce(AudioClip? clip, float volume = 1)
    {
        if (IsRunning)
            Mixer.Current.Start(this, clip, isOneShot: true, volume);
    }

    public void Stop()
    {
        if (IsAwake)
            Mixer.Current.Stop(this, oneShotsToo: true);
    }

    protected override void OnEnabled()
    {
        if (PlayOnActivation)
            Play();
    }

    protected override void OnDisabled() => Stop();
}
