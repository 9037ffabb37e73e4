/*
 * Parsed by name from a pass's #blend line; Off is the default.
 */
namespace Parvane.Engine.Rendering;

public enum BlendMode
{
    Off,
    Alpha,
    Premultiplied,
    Add,
    Multiply,
}
