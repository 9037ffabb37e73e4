/*
 * Picks the character UnderLineText repeats: '-' for Center, otherwise '_'.
 */
namespace Parvane.Components;

public enum UnderLineType
{
    Bottom,
    Center,
}
