/*
 * Holds an OpenGL texture name and keeps its wrap and filter settings in step with the asset. Bind
 * makes it current on the active unit and sends the sampling parameters only when they differ from
 * those last sent.
 */
using Parvane.Engine.Rendering;
using Silk.NET.OpenGL;
using Texture = Parvane.Engine.Rendering.Texture;

namespace Parvane.Engine.Devices;

internal abstract class GlTexture(GlDevice device, Texture texture) : GlResource(device, texture)
{
    /// <summary>
    /// Null until the first Bind, so that the first one sends the parameters.
    /// </summary>
    private (TextureWrap, TextureFilter, bool)? sampling;

    public uint Handle { get; } = device.Gl.GenTexture();

    protected TextureTarget Kind { get; } = texture is CubeTexture ? TextureTarget.TextureCubeMap : TextureTarget.Texture2D;

    /// <summary>Binds it, up to date, to the active texture unit.</summary>
    public virtual void Bind(Texture source)
    {
        // This comes before the early return, as the caller needs the texture bound even when
        // nothing changed, and Set works on the bound texture.
        Gl.BindTexture(Kind, Handle);
        bool mipmaps = source is ImageTexture { Mipmaps: true };
        if (sampling == (source.Wrap, source.Filter, mipmaps))
            return;

        sampling = (source.Wrap, source.Filter, mipmaps);
        GLEnum wrap = source.Wrap switch
        {
            TextureWrap.Repeat => GLEnum.Repeat,
            TextureWrap.Mirror => GLEnum.MirroredRepeat,
            _ => GLEnum.ClampToEdge,
        };
        // Serves for magnifying, and for minifying unless mipmaps and linear filtering meet; a
        // Point texture with mipmaps therefore samples only its base level.
        GLEnum near = source.Filter == TextureFilter.Point ? GLEnum.Nearest : GLEnum.Linear;
        Set(TextureParameterName.TextureWrapS, wrap);
        Set(TextureParameterName.TextureWrapT, wrap);
        Set(TextureParameterName.TextureMagFilter, near);

        // One level at a time: blending two doubles the cost of every sample in software.
        Set(TextureParameterName.TextureMinFilter, mipmaps && near == GLEnum.Linear ? GLEnum.LinearMipmapNearest : near);
    }

    protected void Set(TextureParameterName name, GLEnum value) => Gl.TexParameter(Kind, name, (int)value);

    protected override void Delete() => Gl.DeleteTexture(Handle);
}
