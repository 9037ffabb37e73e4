/*
 * How a texture is sampled beyond its edges; Clamp, being zero, is the default.
 */
namespace Parvane.Engine.Rendering;

public enum TextureWrap
{
    Clamp,
    Repeat,
    Mirror,
}
