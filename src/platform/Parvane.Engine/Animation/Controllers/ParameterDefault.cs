/*
 * Holds a parameter's starting value, which an animator copies whenever its controller is set.
 */
namespace Parvane.Engine.Animation;

public readonly record struct ParameterDefault(string Name, float Value);
