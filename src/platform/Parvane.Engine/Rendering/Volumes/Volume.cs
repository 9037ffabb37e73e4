namespace Parvane.Engine.Rendering;

/// <summary>Offers a profile of settings to the renderer features that look on its object's layer.</summary>
public sealed class Volume : Component
{
    public VolumeProfile? Profile;
    public float Priority;

    /// <summary>Fills <paramref name="results"/> with the running volumes on those layers, in ascending priority.</summary>
    public static void Collect(LayerMask layers, List<Volume> results)
    {
        results.Clear();
        foreach (Volume volume in RenderPipeline.Current.Volumes)
        {
            if (!layers.Contains(volume.Owner.Layer))
                continue;

            int place = results.Count;
            while (place > 0 && results[place - 1].Priority > volume.Priority)
                place--;
            results.Insert(place, volume);
        }
    }

    protected override void OnEnabled() => RenderPipeline.Current.Volumes.Add(this);

    protected override void OnDisabled() => RenderPipeline.Current.Volumes.Remove(this);
}
