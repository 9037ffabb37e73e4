/*
 * Keeps the GL copy of an image texture up to date. Bind uploads the pixels only when the image's
 * version or its wish for mipmaps differs from the last upload, face by face for a cube. Smaller
 * levels are made here on the CPU by halving the level before.
 */
using System.Buffers;
using Parvane.Engine.Rendering;
using Silk.NET.OpenGL;
using Texture = Parvane.Engine.Rendering.Texture;

namespace Parvane.Engine.Devices;

internal sealed class GlImage(GlDevice device, ImageTexture texture) : GlTexture(device, texture)
{
    /// <summary>
    /// Null until the first upload. The mipmap setting is part of it, since turning it on needs
    /// levels that were not uploaded.
    /// </summary>
    private (int Version, bool Mipmaps)? uploaded;

    public override void Bind(Texture source)
    {
        base.Bind(source);
        var image = (ImageTexture)source;
        if (uploaded == (image.Version, image.Mipmaps))
            return;

        uploaded = (image.Version, image.Mipmaps);
        int faceSize = image.Width * image.Height;
        // Faces lie one after another in Pixels: a cube of 4 by 4 has 96 pixels, so 96 / 16 gives
        // 6 faces, and a flat image gives 1.
        for (int face = 0; face < image.Pixels.Length / faceSize; face++)
        {
            TextureTarget target = image is CubeTexture ? TextureTarget.TextureCubeMapPositiveX + face : Kind;
            ReadOnlySpan<Pixel> pixels = image.Pixels.Slice(face * faceSize, faceSize);
            Upload(target, 0, image.Width, image.Height, pixels);
            if (image.Mipmaps)
                UploadSmallerCopies(target, image.Width, image.Height, pixels);
        }

        // Names the last level uploaded. Without this limit GL would expect a full chain, and an
        // image without mipmaps would be incomplete under a mipmap filter.
        Gl.TexParameter(Kind, TextureParameterName.TextureMaxLevel, image.Mipmaps ? MipChain.Levels(image.Width, image.Height) - 1 : 0);
    }

    private void UploadSmallerCopies(TextureTarget target, int width, int height, ReadOnlySpan<Pixel> pixels)
    {
        (int halfWidth, int halfHeight) = MipChain.Halved(width, height);
        // Both are sized for the first halving, the largest, so they serve the later levels too.
        Pixel[] first = ArrayPool<Pixel>.Shared.Rent(halfWidth * halfHeight), second = ArrayPool<Pixel>.Shared.Rent(halfWidth * halfHeight);
        try
        {
            (Pixel[] made, Pixel[] spare) = (first, second);
            int levels = MipChain.Levels(width, height);
            for (int level = 1; level < levels; level++)
            {
                // Reads one array and writes the other; the swap below keeps the level just made
                // intact while the next is made from it.
                MipChain.Halve(pixels, width, height, made);
                (width, height) = MipChain.Halved(width, height);
                // A rented array may be longer than asked for, so it is cut to the level's size.
                pixels = made.AsSpan(0, width * height);
                Upload(target, level, width, height, pixels);
                (made, spare) = (spare, made);
            }
        }
        finally
        {
            ArrayPool<Pixel>.Shared.Return(first);
            ArrayPool<Pixel>.Shared.Return(second);
        }
    }

    private void Upload(TextureTarget target, int level, int width, int height, ReadOnlySpan<Pixel> pixels) =>
        Gl.TexImage2D(target, level, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
}
