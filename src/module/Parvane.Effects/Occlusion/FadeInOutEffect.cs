namespace Parvane.Effects;

/// <summary>Fades one renderer to its stippled look and back. A fade that is reversed goes back from where it is.</summary>
/// <param name="onFinishedClbk">Called with the renderer, and whether the finished fade was a fade-in.</param>
public sealed class FadeInOutEffect(ShaderProperty matPropertyId, float lowestTransparent, Action<Renderer, bool>? onFinishedClbk)
{
    internal const string StippleKeyword = "_HIDABLE_OCCLUDER_ON";
    private const float Duration = 0.2f;

    private readonly List<MatData> matData = [];
    private Material[] materials = [];
    private float remainingTime;

    public enum FadeState
    {
        Fadeout = 0,
        Fadein = 1,
        Nothing = 3,
    }

    public Renderer? OpRenderer { get; private set; }

    internal FadeState State { get; private set; } = FadeState.Nothing;

    public void PlayEffect(bool fadeout, Renderer renderer)
    {
        (OpRenderer, materials) = (renderer, renderer.OwnMaterials);
        if (State == FadeState.Nothing)
            matData.Clear();
        for (int i = matData.Count; i < materials.Length; i++)
            matData.Add(new MatData(materials[i].HasKeyword(StippleKeyword)));

        FadeState wanted = fadeout ? FadeState.Fadeout : FadeState.Fadein;
        if (State != wanted)
            remainingTime = State == FadeState.Nothing ? Duration : Duration - remainingTime;
        State = wanted;
        for (int i = 0; fadeout && i < materials.Length; i++)
            materials[i].SetKeyword(StippleKeyword);
    }

    /// <summary>Call once a frame.</summary>
    public void UpdateVisible()
    {
        if (!OpRenderer.Exists() || State == FadeState.Nothing || (State == FadeState.Fadeout && remainingTime <= 0))
            return;

        bool fadesIn = State == FadeState.Fadein;
        remainingTime = MathF.Max(remainingTime - Time.Delta, 0);
        (float end, float start) = fadesIn ? (1, lowestTransparent) : (lowestTransparent, 1f);
        foreach (Material material in materials)
            material.Properties.Set(matPropertyId, Scalar.Mix(end, start, remainingTime / Duration));
        if (remainingTime > 0)
            return;

        if (fadesIn)
        {
            State = FadeState.Nothing;
            for (int i = 0; i < materials.Length; i++)
                materials[i].SetKeyword(StippleKeyword, matData[i].hidableOccluderOn);
        }

        onFinishedClbk?.Invoke(OpRenderer, fadesIn);
    }

    /// <summary>Forgets the renderer and any fade in progress, to be used for another.</summary>
    internal void Clear() => (OpRenderer, materials, State) = (null, [], FadeState.Nothing);

    /// <param name="hidableOccluderOn">Whether the material was stippled before the fade, and so stays.</param>
    private readonly record struct MatData(bool hidableOccluderOn);
}
