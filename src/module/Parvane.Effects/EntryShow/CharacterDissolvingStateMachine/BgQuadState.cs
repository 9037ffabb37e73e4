namespace Parvane.Effects;

/// <summary>Switches the background card as it begins, whatever its delay.</summary>
public abstract class BgQuadState(float duration_, float delay_, MeshRenderer? bgQuad_, bool shown) : TimedState(duration_, delay_)
{
    protected override bool Begin()
    {
        bgQuad_?.Enabled = shown;
        return bgQuad_.Exists();
    }
}
