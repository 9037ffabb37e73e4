/*
 * Clones the scene's "Broadcast" fitting next to a piece and steers the copy's sound and
 * particles. The copy's trigger sets one flag, a tap starts or stops the music, and each frame
 * lets notes rise only while both hold. Fit has to fill the fields before Hint, Tap or a frame
 * reads them.
 */
using Brakmoor.Features.Runtime.Buildings.Part;
using Parvane.Components;
using Parvane.Engine.Audio;
using Parvane.Engine.Rendering;

namespace Parvane.Game;

/// <summary>Is heard inside its area, and shows it with rising notes.</summary>
internal sealed class RadioProp : Prop
{
    private AudioSource music = null!;
    private ParticleSystem notes = null!;
    private bool isInEarshot;

    public override string Hint => music.IsPlaying ? "Tap the radio to switch it off" : "Tap the radio to switch it on";

    public static Prop Fit(BuildingPart piece, SceneObject fittings)
    {
        // Beside the radio rather than below it, or the notes would be outlined too.
        SceneObject fitting = fittings.Find("Broadcast")!;
        // The fitting's local position serves as an offset in the piece's own space, so it turns
        // with the piece.
        SceneObject area = fitting.Clone(piece.Transform.PointToWorld(fitting.Transform.LocalPosition), Quaternion.Identity);
        RadioProp radio = piece.Owner.Add<RadioProp>();
        (radio.music, radio.notes) = (area.Require<AudioSource>(), area.Require<ParticleSystem>());
        OnTriggerBehaviour earshot = area.Require<OnTriggerBehaviour>();
        (earshot.onTriggerEnter, earshot.onTriggerExit) = (_ => radio.isInEarshot = true, _ => radio.isInEarshot = false);
        return radio;
    }

    public override void Tap(Vector3 player)
    {
        if (music.IsPlaying)
            music.Stop();
        else
            music.Play();
    }

    protected override void OnFrame() => notes.Emitting = isInEarshot && music.IsPlaying;
}
