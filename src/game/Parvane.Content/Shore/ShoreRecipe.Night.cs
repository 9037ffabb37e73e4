/*
 * Prepares the lights of the night and the fireworks, all of which are asleep or hidden when
 * built. The night lights hang below one inactive object, so a single switch wakes them together.
 * For the fireworks, AddFireworks writes the sounds, builds three hidden salvos through Rockets
 * and hands them to a player that also receives the sky manager. Glow and Sparks supply the
 * materials for soft cards and bright particles.
 */
using Parvane.Content.Sounds;
using Parvane.Content.UiKit;
using Parvane.Effects;
using Parvane.Engine.Audio;

namespace Parvane.Content.Shore;

public sealed partial class ShoreRecipe
{
    private static readonly Color Lamplight = Color.Hex(0xFFD98A);

    /// <summary>
    /// One white picture serves all glowing cards, each of which tints it through its material's
    /// colour.
    /// </summary>
    private readonly Texture2D halo = ShorePictures.Halo();

    /// <summary>
    /// Stays opaque over the first three stops and fades out only towards the last.
    /// </summary>
    private static Gradient LateFade => Gradient.Through(Color.White, Color.White, Color.White, Color.White with { A = 0 });

    /// <summary>
    /// Each call makes a new material, so a change to one particle system's material leaves the
    /// others alone.
    /// </summary>
    private static Material Sparks()
    {
        var material = new Material(ParticleSystem.ShaderName);
        material.Properties.Set("_Glow", 0.35f);
        return material;
    }

    private void Glow(SceneObject target, Shape shape, Color color) =>
        target.Show(shape, new Material(Shader.UnlitTransparent) { Texture = halo, Color = color });

    /// <summary>What the game code switches on after dark.</summary>
    private void AddNightLights()
    {
        SceneObject lights = scene.Add("Night Lights");
        lights.Active = false;
        Vector3 lamp = LighthousePlace + Vector3.Up * ShoreModels.LighthouseLampHeight;
        // The ray is painted while it still stands along y, where height means distance from the
        // lamp: the near ring gets an alpha of 0.4, the far one 0. Only then is it laid level.
        Shape ray = Shapes.Lathe(8, (0.2f, 0.4f), (1.1f, 10)).Painted(p => Lamplight with { A = p.Y < 1 ? 0.4f : 0 }).Turned(0, 0, 90);
        // Two opposite rays make up the beam, and they turn as one object.
        lights.Child("Beam", lamp).Show(ray.Around(2), new Material(Shader.UnlitTransparent)).Owner.Add<AutoRotate>().angleSpeed = 30;
        Halo(lamp, 3.2f);
        foreach (Vector3 place in LanternPlaces)
            Halo(place + Vector3.Up * ShoreModels.LanternHeight, 1.5f);

        // Besides the lanterns, a spot in front of the cottage is lit. The cards are joined, so
        // the lit ground is drawn as one mesh.
        Vector3[] pools = [.. LanternPlaces, CottagePlace + new Vector3(-0.3f, 0, -1.6f)];
        Glow(lights.Child("Lit Ground"), Shape.Join(pools.Select(place =>
            Shapes.Card(3.4f, 3.4f).Turned(-90, 0, 0).At(place + Vector3.Up * 0.07f))), Lamplight with { A = 0.7f });
        lights.Child("Beach Light", Island.Ground(1.6f, -5.5f))
            .Add<AmbientProbe>(probe => (probe.Color, probe.Intensity, probe.Radius) = (Lamplight, 0.3f, 4));
        lights.Child("Fireflies", new Vector3(0, 2, 0)).Add<ParticleSystem>(flies =>
        {
            (flies.SharedMaterial, flies.Rate, flies.Area, flies.Spread) = (Sparks(), 6, new Vector3(7, 0.7f, 4), 180);
            (flies.Lifetime, flies.Speed, flies.Size, flies.Colors) =
                (4, 0.25f, 0.17f, Gradient.Through(Palette.Butter, Color.Hex(0xD8FF9A)));
            flies.Fade = Gradient.Through(Color.White with { A = 0 }, Color.White, Color.White with { A = 0 });
        });

        // One particle that never ends is a card that faces every camera.
        void Halo(Vector3 place, float size) => lights.Child("Halo", place).Add<ParticleSystem>(glow =>
        {
            (glow.SharedMaterial, glow.Rate, glow.OpeningBurst, glow.Lifetime, glow.Speed, glow.Size) = (Sparks(), 0, 1, 1e9f, 0, size);
            glow.Colors = Gradient.Through(Lamplight with { A = 0.5f });
        });
    }

    private void AddFireworks(SkyManager sky, AssetWriter writer)
    {
        AudioClip shot =
            writer.Write(Folder + "Shot.wav", (Sound.Tone(0.9f, 700, 1900).Gain(0.4f) + Sound.Noise(0.6f, 2500)).Struck(0.03f).ToClip());
        // Makes two bangs that differ by seed. The crackles follow at uneven but repeatable
        // moments, because the remainder is taken before the factor 0.012: for seed 1, i = 3 gives
        // 0.3 + 0.15 + 4 * 0.012 = 0.498 seconds.
        AudioClip[] bangs = [.. Enumerable.Range(1, 2).Select(seed => writer.Write($"{Folder}Bang{seed}.wav", Sound.Mix(
        [
            Sound.Noise(0.9f, 150 * seed, seed).Struck(), Sound.Tone(0.4f, 90, 40).Struck(),
            .. Enumerable.Range(0, 9)
                .Select(i => Sound.Noise(0.03f, 5000, i).Struck().Gain(0.35f).After(0.3f + i * 0.05f + i * i * seed % 5 * 0.012f)),
        ]).ToClip()))];

        SceneObject show = scene.Add("Fireworks");
        // This is the pattern for the pooled voices. It plays on activation, so it is kept
        // inactive and sounds are started by activating copies.
        SceneObject voice = show.Child("Voice").Add<AudioSource>(source => source.PlayOnActivation = true).Owner;
        voice.Active = false;
        show.Add<AutoPlayEffect>(player =>
        {
            (player.skyManager, player.everyOneIntervalTime, player.randomMin, player.randmoMax) = (sky, 0.2f, 3, 5);
            player.dataList =
                [Salvo(-19, Palette.Rose, Palette.Violet), Salvo(19, Palette.Butter, Palette.Coral), Salvo(-1, Palette.Mint, Palette.Sky)];
        });

        AudioPlayEffectData Salvo(float x, Color first, Color second)
        {
            // The two colours go to the stars of the burst; the rockets themselves are
            // lamp-coloured.
            ParticleSystem rockets = Rockets(show.Child("Salvo", new Vector3(x, 0, 22)), Gradient.Through(first, second));
            rockets.Owner.Add<ParticleEndSound>(sounds =>
            {
                (sounds.audioShot, sounds.audioExplosion, sounds.poolReturnTimer) = ([shot], bangs, 1);
                sounds.pools = [.. new[] { ParticleEndSound.ShotTag, ParticleEndSound.ExplosionTag }.Select(tag =>
                    new ParticleEndSound.Pool { tag = tag, prefab = voice, size = 6 })];
            });

            // Long enough for its sounds to end: restarting the salvo that holds the pools would play them again.
            return new AudioPlayEffectData { effect = rockets.Hidden().Owner, effectTime = 2.7f };
        }
    }

    private static ParticleSystem Rockets(SceneObject launcher, Gradient colors)
    {
        // The stars have no rate of their own: they appear when a rocket dies and sets off its
        // death burst of 110. They are built first because the rocket refers to them.
        ParticleSystem stars = launcher.Child("Stars").Add<ParticleSystem>(burst =>
        {
            (burst.SharedMaterial, burst.Rate, burst.Spread, burst.Speed, burst.Drag) = (Sparks(), 0, 180, new Interval(7.5f, 8.5f), 2.2f);
            (burst.Lifetime, burst.Size, burst.Gravity) = (new Interval(1.3f, 2), new Interval(0.3f, 0.5f), Vector3.Down * 1.2f);
            (burst.Colors, burst.Fade) = (colors, LateFade);
        });
        return launcher.Add<ParticleSystem>(rocket =>
        {
            (rocket.SharedMaterial, rocket.OpeningBurst, rocket.Rate, rocket.Duration, rocket.Spread) = (Sparks(), 1, 2, 0.6f, 14);
            (rocket.Lifetime, rocket.Speed, rocket.Size, rocket.Gravity) = (1.3f, new Interval(11.5f, 12.8f), 0.4f, Vector3.Down * 6);
            (rocket.Colors, rocket.Fade, rocket.DeathBurst, rocket.DeathBurstCount) =
                (Gradient.Through(Lamplight), new Gradient(), stars, 110);
        });
    }
}
