/*
 * Sets which way GradientText runs its colours; TopToBottom is the default.
 */
namespace Parvane.Components;

public enum EGradientDir
{
    TopToBottom,
    BottomToTop,
    LeftToRight,
    RightToLeft,
}
