using Parvane.Engine.Physics;
using static Parvane.Effects.FadeInOutEffect;

namespace Parvane.Effects;

/// <summary>What <see cref="OccludedVisible"/> knows of one renderer.</summary>
internal sealed class OccluderData(FadeInOutEffect effect)
{
    /// <summary>What each collider above the renderer wants of it.</summary>
    public readonly Dictionary<Collider, FadeState> dicFState = [];

    public readonly FadeInOutEffect fdioEffect = effect;
    public Renderer? rd;

    /// <summary>Notes a collider's wish, and plays it unless another collider wants the opposite.</summary>
    public void Want(Collider collider, FadeState state)
    {
        dicFState[collider] = state;
        if (!dicFState.ContainsValue(state == FadeState.Fadeout ? FadeState.Fadein : FadeState.Fadeout))
            fdioEffect.PlayEffect(state == FadeState.Fadeout, rd!);
    }

    /// <summary>After a fade-in: whether the record has no more work. If the renderer is covered again, it fades again.</summary>
    public bool Settle()
    {
        foreach ((Collider collider, FadeState state) in dicFState)
        {
            if (state == FadeState.Fadein)
                dicFState.Remove(collider);
        }

        if (dicFState.Count > 0)
            fdioEffect.PlayEffect(fadeout: true, rd!);
        return fdioEffect.State == FadeState.Nothing;
    }

    public void Clear()
    {
        rd = null;
        dicFState.Clear();
        fdioEffect.Clear();
    }
}
