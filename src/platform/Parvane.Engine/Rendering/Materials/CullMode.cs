/*
 * Parsed by name from a pass's #cull line; Back is the default.
 */
namespace Parvane.Engine.Rendering;

public enum CullMode
{
    Back,
    Front,
    Off,
}
