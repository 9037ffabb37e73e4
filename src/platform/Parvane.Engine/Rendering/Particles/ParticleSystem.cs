using System.Runtime.InteropServices;

namespace Parvane.Engine.Rendering;

/// <summary>Emits particles along its object's +y, moves them in world space and draws them as cards that face the camera.</summary>
/// <remarks>It begins afresh each time it is enabled. Its material's shader is <see cref="ShaderName"/> or one like it.</remarks>
public sealed class ParticleSystem : Renderer
{
    public const string ShaderName = "Parvane/Particle";

    /// <summary>While off, no particles are born and the live ones run their course.</summary>
    public bool Emitting = true;

    /// <summary>Particles a second.</summary>
    public float Rate = 10;

    /// <summary>Seconds after being enabled at which the steady emission ends; 0 for never.</summary>
    public float Duration;

    /// <summary>Particles born together when it is enabled.</summary>
    public int OpeningBurst;

    public int MostParticles = 1000;

    /// <summary>Half the size of the box, in the object's space, in which particles are born.</summary>
    public Vector3 Area;

    /// <summary>Degrees by which a particle's direction may differ from +y; 180 is any direction.</summary>
    public float Spread = 20;

    public Interval Lifetime = 2, Speed = 1, Size = 0.1f;
    public Vector3 Gravity;

    /// <summary>How quickly particles lose their speed, per second.</summary>
    public float Drag;

    /// <summary>Each particle takes its colour from a random place on this.</summary>
    public Gradient Colors = new();

    /// <summary>Multiplies a particle's colour as its age runs from 0 to 1.</summary>
    public Gradient Fade = Gradient.Through(Color.White, Color.White with { A = 0 });

    /// <summary>Emits <see cref="DeathBurstCount"/> particles wherever one of this system's dies, as a rocket's stars.</summary>
    public ParticleSystem? DeathBurst;
    public int DeathBurstCount = 50;

    private readonly List<Particle> particles = [];
    private readonly ParticleCards cards = new();
    private float age, owed;

    public ParticleSystem() => CastsShadows = ReceivesShadows = UsesProbes = false;

    /// <summary>The live particles. They move between the updates and the late updates.</summary>
    public ReadOnlySpan<Particle> Particles => CollectionsMarshal.AsSpan(particles);

    public override Bounds Bounds => cards.Bounds;

    protected internal override Mesh? DrawnMesh => particles.Count > 0 ? cards.Mesh : null;

    internal override Mesh? PreparedMesh => DrawnMesh ?? cards.Sample();

    /// <summary>Brings particles to life around a world position, whether or not it is <see cref="Emitting"/>.</summary>
    public void Emit(int count, Vector3 origin)
    {
        var either = new Interval(-1, 1);
        for (int i = 0; i < count && particles.Count < MostParticles; i++)
        {
            Vector3 offset =
                Vector3.TransformNormal(Area * new Vector3(either.Draw(), either.Draw(), either.Draw()), Transform.LocalToWorld);
            Vector3 velocity = Transform.Rotation * DrawDirection() * Speed.Draw();
            float lifetime = Lifetime.Draw();

            // Born in the middle of the frame, so that it is younger than a frame's length in this frame and in no other.
            Color color = Colors.At(Random.Shared.NextSingle());
            particles.Add(new Particle(origin + offset, velocity, Size.Draw(), color, lifetime, lifetime - Time.Delta / 2));
        }
    }

    internal void Advance(float seconds)
    {
        Move(seconds);
        if (Emitting && (Duration <= 0 || age < Duration))
            owed += Rate * seconds;
        age += seconds;
        int due = (int)owed;
        owed -= due;
        Emit(Emitting ? due : 0, Transform.Position);
    }

    internal void BuildCards() => cards.Build(Particles, Fade);

    protected override void OnWake() => SharedMaterial ??= new Material(ShaderName);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        (age, owed) = (0, OpeningBurst);
        EngineRuntime.Current.System<ParticleSimulation>().Systems.Add(this);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        particles.Clear();
        EngineRuntime.Current.System<ParticleSimulation>().Systems.Remove(this);
    }

    protected override void OnDestroyed() => cards.Mesh.DestroyNow();

    private void Move(float seconds)
    {
        float keptSpeed = MathF.Exp(-Drag * seconds);
        for (int i = particles.Count - 1; i >= 0; i--)
        {
            ref Particle particle = ref CollectionsMarshal.AsSpan(particles)[i];
            particle.Velocity = particle.Velocity * keptSpeed + Gravity * seconds;
            particle.Position += particle.Velocity * seconds;
            particle.RemainingLifetime -= seconds;
            if (particle.RemainingLifetime >= 0)
                continue;
            Vector3 end = particle.Position;
            particle = particles[^1];
            particles.RemoveAt(particles.Count - 1);
            if (DeathBurst is { IsRunning: true })
                DeathBurst.Emit(DeathBurstCount, end);
        }
    }

    // Heights drawn evenly cover a sphere's cap evenly.
    private Vector3 DrawDirection()
    {
        float height = new Interval(MathF.Cos(Spread * Scalar.ToRadians), 1).Draw();
        (float sin, float cos) = float.SinCosPi(2 * Random.Shared.NextSingle());
        float width = MathF.Sqrt(MathF.Max(0, 1 - height * height));
        return new Vector3(sin * width, height, cos * width);
    }
}
