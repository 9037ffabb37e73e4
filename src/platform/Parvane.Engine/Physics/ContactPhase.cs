namespace Parvane.Engine.Physics;

public enum ContactPhase
{
    Enter,

    /// <summary>Every later physics step for which the contact lasts.</summary>
    Stay,

    /// <summary>Also when either collider was disabled or destroyed.</summary>
    Exit,
}
