/*
 * Steps particle systems through simulated time and checks how many particles live and where they
 * are. The first two tests run without graphics and read the Particles span; the last emits by
 * hand and samples the picture. Rates, speeds and lifetimes are chosen so that the expected counts
 * and heights follow by plain arithmetic.
 */
using Parvane.Engine.Rendering;

namespace Parvane.Engine.Tests.Rendering;

public sealed class ParticleTests
{
    [Fact]
    public void Particles_are_born_at_the_rate_and_run_their_course_once_emission_stops()
    {
        using var engine = new TestEngine();
        ParticleSystem system = new SceneObject("Sparks").Add<ParticleSystem>(s => (s.Rate, s.Lifetime, s.Speed, s.Spread) = (12, 2, 3, 0));
        // 1.05 s at 12 a second makes 12.6, of which 12 are whole births.
        engine.Run(1.05);
        Assert.Equal(12, system.Particles.Length);

        system.Emitting = false;
        engine.Run(1);
        // The youngest is just over 1 s old, so at 3 m/s it is about 3 m up; none outlives 2 s,
        // which caps the height at 6 m.
        Assert.All(system.Particles.ToArray(), particle => Assert.InRange(particle.Position.Y, 2.9f, 6));
        engine.Run(1.1);
        Assert.True(system.Particles.IsEmpty);
    }

    [Fact]
    public void A_rocket_bursts_where_it_dies_and_flies_again_when_switched_on_again()
    {
        using var engine = new TestEngine();
        ParticleSystem stars = new SceneObject("Stars").Add<ParticleSystem>(s => (s.Rate, s.Speed) = (0, 0));
        ParticleSystem rocket = new SceneObject("Rocket").Add<ParticleSystem>(s =>
            (s.Rate, s.OpeningBurst, s.Lifetime, s.Speed, s.Spread, s.DeathBurst, s.DeathBurstCount) = (0, 1, 1, 10, 0, stars, 7));
        engine.Run(1.2);
        Assert.Equal((0, 7), (rocket.Particles.Length, stars.Particles.Length));
        // One second at 10 m/s ends 10 m up; the tolerance allows for the length of a step.
        Near.Equal(new Vector3(0, 10, 0), stars.Particles[0].Position, 0.4f);

        rocket.Owner.Active = false;
        rocket.Owner.Active = true;
        engine.Step();
        Assert.Equal(1, rocket.Particles.Length);
    }

    [Fact]
    public void A_particle_is_drawn_as_a_soft_disc_where_it_is_even_after_its_emitter_has_moved()
    {
        using var engine = TestEngine.WithGraphics();
        Set.Camera();
        ParticleSystem system = new SceneObject("Glow").Add<ParticleSystem>(s =>
            (s.Rate, s.Speed, s.Size, s.Colors, s.Fade) = (0, 0, 1, Gradient.Through(Color.Red), new Gradient()));
        system.Emit(1, Vector3.Right);
        system.Transform.Position = Vector3.Left * 50;

        Texture2D picture = engine.Picture();
        Near.Equal(Color.Red, picture.At(1, 0));
        // This point is 0.64 m from the centre: inside the particle's 1 m square but outside a
        // disc of radius 0.5, so a square sprite would fail here.
        Near.Equal(Color.Black, picture.At(1.45f, 0.45f));
    }
}
