using Parvane.Engine.Assets;
using Silk.NET.OpenGL;

namespace Parvane.Engine.Devices;

/// <summary>An asset's copy on the graphics card. It does not keep the asset from being collected.</summary>
internal abstract class GlResource : IDisposable
{
    private readonly GlDevice device;
    private readonly WeakReference<Asset> owner;

    protected GlResource(GlDevice device, Asset asset)
    {
        this.device = device;
        owner = new WeakReference<Asset>(asset);
        asset.DeviceCopy = this;
        device.Resources.Add(this);
    }

    public bool IsOrphan => !owner.TryGetTarget(out _);

    protected GL Gl => device.Gl;

    public void Dispose()
    {
        if (owner.TryGetTarget(out Asset? asset))
            asset.DeviceCopy = null;
        device.Resources.Remove(this);
        Delete();
    }

    protected abstract void Delete();
}
