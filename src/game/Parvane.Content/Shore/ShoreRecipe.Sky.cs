/*
 * Sets up the sky, the fog and the far scenery, with two separate day cycles. The active one is a
 * SkyManager that gets a list of colours by hour; the other lies inactive and uses four
 * ready-painted cube maps. Both draw on the same looks and the same cloud band, so a change to
 * Night, Dawn, Day or Dusk shows in both. AddSky runs the other steps and returns the manager,
 * which AddFireworks takes as an argument.
 */
using Kelvo.Nature;
using Parvane.Effects;

namespace Parvane.Content.Shore;

public sealed partial class ShoreRecipe
{
    /// <summary>
    /// The hour 0 is not used as it stands: the list in AddSky gives this look the hours 4.2 and
    /// 20, and the painted sky reads only its colours.
    /// </summary>
    private static readonly SkyColors Night = Hour(0, 0x141A4A, 0x3F4C94, 0x5560A6, 0x8496CC, 0x7F86C2);
    private static readonly SkyColors Dawn = Hour(6.4f, 0x8E9BE6, 0xFFCDB4, 0xFFEDE0, 0xFFC090, 0xDECDDA);
    private static readonly SkyColors Day = Hour(9, 0x58A8F5, 0xD4EEFC, 0xFFFFFF, 0xD2C8B0, 0xB9C0DA);
    private static readonly SkyColors Dusk = Hour(17.6f, 0x7A62C8, 0xFFA987, 0xFFD2B8, 0xFFA868, 0xE0BEC8);

    private static SkyColors Hour(float hour, int zenith, int horizon, int cloud, int light, int ambient) =>
        new(hour, Color.Hex(zenith), Color.Hex(horizon), Color.Hex(cloud), Color.Hex(light), Color.Hex(ambient));

    private SkyManager AddSky(OceanRenderer ocean)
    {
        // The band is painted once, then read by the sky's shader and by the painter of the four
        // cube maps.
        Texture2D clouds = ShorePictures.Clouds();
        SceneLighting lighting = scene.Lighting;
        (lighting.Fog, lighting.FogStart, lighting.FogEnd) = (true, 35, 330);
        lighting.ShadowArea = new Bounds(Vector3.Up * 2, new Vector3(9, 2, 6));
        (lighting.Sky, lighting.SkyEndsAtHorizon) = (new Material(SkyManager.ShaderName), true);
        lighting.Sky.Properties.Set("_Clouds", clouds);

        SceneObject fog = scene.Add("Horizon Fog");
        fog.Show(Shapes.Card(1, 1), new Material("Parvane/FogCard")).CastsShadows = false;
        fog.Add<QuadFog>(band => (band.height, band.pow, band.offsetHeight) = (16, 1.6f, 0));
        AddFourLooks(ocean, clouds);
        AddDistance();

        SceneObject holder = scene.Add("Sky");
        holder.Add<TimeManager>();
        return holder.Add<SkyManager>(sky =>
        {
            // The sun rises and sets behind the island and spends the day before it; the moon stays low, where it is seen.
            (sky.SunPath, sky.MoonPath) = (new SkyPath(180, 48, 326), new SkyPath(11, 5, 20));
            sky.Light = holder.Child("Sun and Moon").Add<Light>();
            // The hours must stay in rising order. Day stands at both 9 and 15.2 and Night at both
            // 20 and 4.2, so those stretches begin and end with equal colours.
            sky.Colors =
            [
                Night with { Hour = 4.2f }, Hour(5.5f, 0x4B53A8, 0xD79BB4, 0xD8AFC8, 0x8496CC, 0xAAA2D0), Dawn, Day,
                Day with { Hour = 15.2f },
                Dusk, Hour(18.6f, 0x3A3690, 0xC9709C, 0xB884B4, 0x8496CC, 0xAE9AC8), Night with { Hour = 20 },
            ];
        });
    }

    /// <summary>The other day cycle, asleep. The game code wakes a copy of it.</summary>
    private void AddFourLooks(OceanRenderer ocean, Texture2D clouds)
    {
        SceneObject holder = scene.Add("Four Looks");
        // The holder is put to sleep before its components are added, so the second cycle does not
        // compete with the first.
        holder.Active = false;

        // It circles at one height: before the island in the morning, and behind it, flaring, late in the afternoon.
        Light sun = holder.Child("Sun", euler: new Vector3(22, 285, 0)).Add<Light>();
        sun.Owner.Add<LensFlare>();
        holder.Add<TimeManager_Obsolete>(cycle =>
        {
            (cycle.globalLight, cycle.oceanRenderer, cycle.lightIntensity) = (sun, ocean, 0.8f);
            (cycle.skyboxNight, cycle.skyboxSunrise) =
                (ShorePictures.Sky(Night, clouds, starry: true), ShorePictures.Sky(Dawn, clouds, false));
            (cycle.skyboxDay, cycle.skyboxSunset) = (ShorePictures.Sky(Day, clouds, false), ShorePictures.Sky(Dusk, clouds, false));
            (cycle.temperatureNight, cycle.temperatureSunrise, cycle.temperatureDay, cycle.temperatureSunset) = (20000, 4200, 5800, 3400);
            // Each gradient begins with the colour on which the one before it ends, and the last
            // returns to the first, so the fog does not jump between phases.
            cycle.fogGraddientNightToSunrise = Gradient.Through(Night.Horizon, Dawn.Horizon);
            cycle.fogGraddientSunriseToDay = Gradient.Through(Dawn.Horizon, Day.Horizon);
            cycle.fogGraddientDayToSunset = Gradient.Through(Day.Horizon, Dusk.Horizon);
            cycle.fogGraddientSunsetToNight = Gradient.Through(Dusk.Horizon, Night.Horizon);
        });
    }

    private void AddDistance()
    {
        SceneObject distance = scene.Add("Distance");
        (float, float, float)[] islets = [(-27, 130, 1.2f), (31, 170, 1.5f), (110, 120, 1), (205, 150, 1.4f), (280, 110, 1)];
        foreach ((float yaw, float away, float size) in islets)
        {
            Shape islet = Shapes.Lathe(12, (11, -0.4f), (9.5f, 0.6f), (0, 0.8f)).Painted(Palette.Sand)
                + ShoreModels.Bush(4.6f, sides: 12).At(-1.8f, 0.6f, 0);
            // The islet is turned by the same yaw that places it, so it shows the same side to the
            // middle wherever it stands.
            Unshaded(distance.Child("Islet", Rotations.Euler(0, yaw, 0) * Vector3.Forward * away, Vector3.Up * yaw),
                islet.Scaled(size, size * 0.75f, size));
        }

        Unshaded(distance.Child("Balloon", new Vector3(17, 9.6f, 30)), ShoreModels.Balloon().Scaled(1.25f))
            .Add<FloatingObject>(bob => (bob.amplitude, bob.frequency) = (0.6f, 0.35f));

        // Shows the shape without shadows and returns the target rather than the renderer, so that
        // more components can be chained on, as for the balloon.
        SceneObject Unshaded(SceneObject target, Shape shape)
        {
            MeshRenderer renderer = Show(target, shape);
            renderer.CastsShadows = renderer.ReceivesShadows = false;
            return target;
        }
    }
}
