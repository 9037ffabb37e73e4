/*
 * How a texture is sampled between pixels; Smooth, being zero, is the default.
 */
namespace Parvane.Engine.Rendering;

public enum TextureFilter
{
    Smooth,
    Point,
}
