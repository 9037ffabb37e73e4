namespace Parvane.Effects;

public sealed class AutoDestroy : Script
{
    /// <summary>Seconds from its start until its object is destroyed.</summary>
    public float lifeTime;

    protected override void OnFirstFrame() => Owner.Destroy(lifeTime);
}
