using Parvane.Engine.Audio;
using Parvane.Engine.Physics;

namespace Parvane.Components;

/// <summary>
/// Unmutes a sound when anything enters its trigger and mutes it when anything leaves. Nothing is counted, so the
/// trigger's layers should admit only the listener.
/// </summary>
public sealed class AreaAudioControl : Script, ITriggerListener
{
    public AudioSource? audioSource;

    void ITriggerListener.OnTrigger(ContactPhase phase, Collider other)
    {
        if (phase != ContactPhase.Stay && audioSource.Exists())
            audioSource.Mute = phase == ContactPhase.Exit;
    }
}
