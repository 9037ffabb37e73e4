using Parvane.Engine.Rendering;
using Silk.NET.OpenGL;
using Texture = Parvane.Engine.Rendering.Texture;

namespace Parvane.Engine.Devices;

internal sealed class GlImage(GlDevice device, ImageTexture texture) : GlTexture(device, texture)
{
    private (int Version, bool Mipmaps)? uploaded;

    public override void Bind(Texture source)
    {
        base.Bind(source);
        var image = (ImageTexture)source;
        if (uploaded == (image.Version, image.Mipmaps))
            return;

        uploaded = (image.Version, image.Mipmaps);
        (uint width, uint height) = ((uint)image.Width, (uint)image.Height);
        int faceSize = image.Width * image.Height;
        for (int face = 0; face < image.Pixels.Length / faceSize; face++)
        {
            TextureTarget target = image is CubeTexture ? TextureTarget.TextureCubeMapPositiveX + face : Kind;
            ReadOnlySpan<Pixel> pixels = image.Pixels.Slice(face * faceSize, faceSize);
            Gl.TexImage2D(target, 0, InternalFormat.Rgba8, width, height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        }

        if (image.Mipmaps)
            Gl.GenerateMipmap(Kind);
    }
}
