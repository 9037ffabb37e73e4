/*
 * Builds the effects that placed furniture can take on: music with floating notes, lamplight, a
 * round track and a bouncing ball. AddFittings gathers them as named children under one inactive
 * parent, and they serve as patterns to be copied. The names and the heights set here therefore
 * belong to what the copying code relies on.
 */
using Parvane.Components;
using Parvane.Content.Home.Art;
using Parvane.Engine.Audio;
using Parvane.Engine.Physics;
using SkiaSharp;

namespace Parvane.Content.Walking;

public sealed partial class HomeSceneRecipe
{
    /// <summary>What the game code copies onto placed pieces to bring them to life.</summary>
    private static void AddFittings(SceneObject fittings, WalkingSounds sounds)
    {
        // Keeps the patterns from sounding, falling or emitting themselves.
        fittings.Active = false;
        AddBroadcast(fittings.Child("Broadcast", Vector3.Up * 0.35f), sounds);
        AddLamplight(fittings.Child("Lamplight"));
        AddRoundTrack(fittings.Child("Round track", Vector3.Up * Ornaments.TrackHeight));

        SceneObject ball = fittings.Child("Ball");
        ball.Layer = Layers.Named("Building");
        ball.Add<SphereCollider>();
        ball.Add<RigidBody>(body => (body.Mass, body.Bounciness, body.Drag) = (0.3f, 0.65f, 0.7f));
        ball.Add<AudioSource>().Clip = sounds.Bounce;
        ball.Add<OnColliderBehaviour>();
    }

    private static void AddBroadcast(SceneObject area, WalkingSounds sounds)
    {
        // A trigger of radius 3.2 meant for avatars: all layers are excluded and Avatar alone is
        // included, which counts on an inclusion outranking an exclusion.
        area.Add<SphereCollider>(reach =>
            (reach.Radius, reach.IsTrigger, reach.IncludeLayers, reach.ExcludeLayers) =
                (3.2f, true, LayerMask.Of("Avatar"), LayerMask.All));
        // Plays from activation but muted, so unmuting joins the tune midway instead of starting
        // it over.
        area.Add<AreaAudioControl>().audioSource = area.Add<AudioSource>(music =>
            (music.Clip, music.Volume, music.Loop, music.Mute, music.PlayOnActivation) = (sounds.Tune, 0.35f, true, true, true));
        area.Add<OnTriggerBehaviour>();
        // Starts without emitting. When switched on, 2.2 notes a second living 2 seconds make
        // about four at a time.
        area.Add<ParticleSystem>(notes =>
        {
            (notes.Emitting, notes.Rate, notes.Spread, notes.Area) = (false, 2.2f, 30, new Vector3(0.12f, 0, 0.05f));
            (notes.Lifetime, notes.Speed, notes.Size) = (2, new Interval(0.35f, 0.5f), new Interval(0.18f, 0.25f));
            (notes.Colors, notes.Fade) =
                (Gradient.Through(Palette.Violet, Palette.Berry), Gradient.Through(Color.White, Color.White, Color.White with { A = 0 }));
            notes.SharedMaterial = new Material(ParticleSystem.ShaderName) { Texture = ImageCodec.Paint(64, 64, PaintNote) };
        });
    }

    private static void PaintNote(SKCanvas canvas)
    {
        // White, so that the particles' own colours tint the note.
        using var ink = new SKPaint { IsAntialias = true, Color = SKColors.White, StrokeWidth = 6, StrokeCap = SKStrokeCap.Round };
        canvas.DrawOval(24, 48, 12, 10, ink);
        canvas.DrawLine(33, 47, 33, 9, ink);
        canvas.DrawLine(33, 9, 49, 20, ink);
    }

    private static void AddLamplight(SceneObject light)
    {
        light.Add<AmbientProbe>(glow => (glow.Color, glow.Intensity, glow.Radius) = (Palette.Butter, 0.45f, 3));
        // The opening burst gives a halo at once. Later about four overlap, 2 a second for 2
        // seconds, and their fades in and out blend into a steady glow.
        light.Add<ParticleSystem>(halo =>
        {
            (halo.Rate, halo.OpeningBurst, halo.Lifetime, halo.Speed, halo.Size) = (2, 1, 2, 0, 1.3f);
            halo.Colors = Gradient.Through(Color.Hex(0xFFF8CF) with { A = 0.55f });
            halo.Fade = Gradient.Through(Color.White with { A = 0 }, Color.White, Color.White with { A = 0 });
        });
    }

    /// <summary>Two swings at right angles and a quarter of a lap apart, which together carry "Carriage" round a circle.</summary>
    private static void AddRoundTrack(SceneObject track)
    {
        const float LapSeconds = 5, Radius = Ornaments.TrackRadius;
        // Nine keys make one lap, and the last repeats the first so that the loop has no jump.
        // Phase counts in half turns, so 0.5 is a quarter of a lap.
        static Curve Swing(float phase) => new([.. Enumerable.Range(0, 9).Select(eighth =>
        {
            (float sin, float cos) = float.SinCosPi(eighth / 4f + phase);
            // The exact derivative of the sine, used on both sides of a key so the curve stays
            // smooth. Key 2, at 1.25 seconds, has value Radius and slope 0.
            float slope = cos * Radius * MathF.Tau / LapSeconds;
            return new CurveKey(eighth * LapSeconds / 8, sin * Radius, slope, slope);
        })]);

        SceneObject across = track.Child("Across");
        across.Add<CurveMono>().mCurve = Swing(0);
        // "Turned" holds the rotation on its own, so Carriage's swing runs at right angles to that
        // of Across, which carries them both. Sine and cosine of one radius add up to the circle.
        across.Child("Turned", euler: new Vector3(0, -90, 0)).Child("Carriage").Add<CurveMono>().mCurve = Swing(0.5f);
    }
}
