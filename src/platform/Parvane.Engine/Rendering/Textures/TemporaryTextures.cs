/*
 * Reuses render textures between borrowers whose descriptions are equal. Rent takes a living idle
 * match or makes a new texture, Return puts it back with the current frame number, and DropIdle
 * destroys those left unused too long.
 */
namespace Parvane.Engine.Rendering;

/// <summary>The pool behind <see cref="RenderTexture.Rent(TargetDescription)"/>.</summary>
internal sealed class TemporaryTextures
{
    private const int IdleFramesKept = 15;

    private readonly List<(RenderTexture Texture, int Returned)> idle = [];
    private readonly HashSet<int> rented = [];

    public RenderTexture Rent(TargetDescription description)
    {
        int index = idle.Count - 1;
        while (index >= 0 && !(idle[index].Texture is { IsAlive: true } spare && spare.Description == description))
            index--;

        RenderTexture texture = index >= 0 ? idle[index].Texture : new RenderTexture(description) { Name = "Temporary" };
        if (index >= 0)
            idle.RemoveAt(index);
        (texture.Wrap, texture.Filter) = (TextureWrap.Clamp, TextureFilter.Smooth);
        rented.Add(texture.InstanceId);
        return texture;
    }

    public void Return(RenderTexture texture)
    {
        // A second return, or a texture not rented here, finds no id to remove and is ignored.
        if (rented.Remove(texture.InstanceId))
            idle.Add((texture, Time.Frame));
    }

    public void DropIdle()
    {
        // Returns append, so the oldest comes first: one returned in frame 10 goes from frame 26
        // on.
        while (idle.Count > 0 && Time.Frame - idle[0].Returned > IdleFramesKept)
        {
            idle[0].Texture.DestroyNow();
            idle.RemoveAt(0);
        }
    }
}
