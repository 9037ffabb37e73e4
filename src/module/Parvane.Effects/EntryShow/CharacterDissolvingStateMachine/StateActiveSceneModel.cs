/*
 * Prepares the scene model's materials for dissolving, fully clipped, and then enables its
 * renderers. Prepare sets the flag that Progress reads, so completion follows from the setup
 * having run and not from elapsed time.
 */
namespace Parvane.Effects;

/// <summary>Switches the scene model on, wholly dissolved. It ends on its second frame, whatever its times.</summary>
public sealed class StateActiveSceneModel(float duration_, float delay_, Func<SceneObject?> getResClbk_)
    : ModelState<MeshRenderer>(duration_, delay_, getResClbk_)
{
    private bool isPrepared;

    protected override void Prepare()
    {
        foreach (Material material in mats)
        {
            material.SetKeyword(WorldKeyword);
            material.Properties.Set(idClipThreshold, AllClipped);
            material.Properties.Set("_ClipPos", new Vector4(0, 0, 0, 10));
            material.Properties.Set("_MosaicDensity", 20);
            material.Properties.Set("_DissolvingColor", new Color(0.6f, 1.4f, 3));
            material.Properties.Set("_ClipEdgeThickness", 0.05f);
        }

        // Comes after the clipping values, so the model is enabled without becoming visible.
        renderers.ForEach(renderer => renderer.Enabled = true);
        isPrepared = true;
    }

    private protected override float Progress() => isPrepared ? 1 : 0;
}
