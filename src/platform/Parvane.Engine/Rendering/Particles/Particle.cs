namespace Parvane.Engine.Rendering;

/// <summary>One live particle, in world space. Lifetimes are seconds.</summary>
public record struct Particle(Vector3 Position, Vector3 Velocity, float Size, Color Color, float StartLifetime, float RemainingLifetime);
