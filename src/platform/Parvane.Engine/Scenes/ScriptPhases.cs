/*
 * One bit per phase, so that Script.Phases can combine the overridden ones.
 */
namespace Parvane.Engine.Scenes;

[Flags]
internal enum ScriptPhases
{
    Physics = 1,
    Update = 2,
    Late = 4,
}
