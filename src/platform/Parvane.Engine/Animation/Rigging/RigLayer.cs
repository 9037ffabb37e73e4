/*
 * Pairs a rig with a switch; while that is off, RigBuilder applies the rig's constraints at weight
 * 0.
 */
namespace Parvane.Engine.Animation;

[Authored]
public sealed class RigLayer
{
    public Rig? Rig;
    public bool Active = true;
}
