/*
 * Shows or hides the card through one shared Begin, with the two sealed steps differing only in
 * the flag they pass.
 */
namespace Parvane.Effects;

/// <summary>Switches the background card as it begins, whatever its delay.</summary>
public abstract class BgQuadState(float duration_, float delay_, MeshRenderer? bgQuad_, bool shown) : TimedState(duration_, delay_)
{
    protected override bool Begin()
    {
        bgQuad_?.Enabled = shown;
        // False without a card, in which case there was nothing to switch.
        return bgQuad_.Exists();
    }
}

public sealed class StateShowBgQuad(float duration_, float delay_, MeshRenderer? bgQuad_)
    : BgQuadState(duration_, delay_, bgQuad_, shown: true);

public sealed class StateHideBgQuad(float duration_, float delay_, MeshRenderer? bgQuad_)
    : BgQuadState(duration_, delay_, bgQuad_, shown: false);
