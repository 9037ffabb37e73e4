namespace Parvane.Engine.Rendering;

/// <summary>A day and night cycle: moves the sun and the moon, and matches the sky, the light, the ambient light and the fog.</summary>
/// <remarks>The sky itself is drawn by a material with the shader <see cref="ShaderName"/>.</remarks>
public sealed class SkyManager : Script
{
    public const string ShaderName = "Parvane/DaySky";

    private static readonly ShaderProperty Zenith = "_SkyZenith", Horizon = "_SkyHorizon", Cloud = "_SkyCloud", Sun = "_SkySun",
        Moon = "_SkyMoon", Night = "_SkyNight";

    /// <summary>In hours, from 0 to 24.</summary>
    public float TimeOfDay = 12;

    /// <summary>Minutes of scaled time that a day takes; 0 holds the time still.</summary>
    public float CycleMinutes = 10;

    /// <summary>Plays the sun by day and the moon by night.</summary>
    public Light? Light;

    /// <summary>The sun is highest at noon and the moon at midnight; each is up for twelve hours.</summary>
    public SkyPath SunPath = new(0, 60, 180), MoonPath = new(0, 60, 180);

    /// <summary>In ascending hours; the last leads over midnight to the first.</summary>
    public SkyColors[] Colors = [];

    public int Hour => (int)TimeOfDay;

    /// <summary>From 0 in daylight to 1 once the stars are out.</summary>
    public float Darkness => Scalar.SmoothFraction(0.05f, -0.3f, Elevation(TimeOfDay));

    /// <summary>Brings everything in line with <see cref="TimeOfDay"/> now, without waiting for the next frame.</summary>
    public void UpdateTime()
    {
        TimeOfDay = Scalar.Wrap(TimeOfDay, 24);
        SkyColors colors = ColorsNow();
        Vector3 sun = Towards(SunPath, TimeOfDay), moon = Towards(MoonPath, Scalar.Wrap(TimeOfDay + 12, 24));
        PropertyBlock globals = Shader.Globals;
        globals.Set(Zenith, colors.Zenith);
        globals.Set(Horizon, colors.Horizon);
        globals.Set(Cloud, colors.Cloud);
        globals.Set(Sun, sun);
        globals.Set(Moon, moon);
        globals.Set(Night, Darkness);

        SceneLighting lighting = SceneLighting.Current;
        (lighting.FogColor, lighting.AmbientSky) = (colors.Horizon, colors.Ambient);
        lighting.AmbientGround = Color.Mix(colors.Ambient, colors.Horizon, 0.3f).Scaled(0.85f);
        if (Light.Exists())
            Shine(Light, sun.Y >= moon.Y ? sun : moon, colors.Light);
    }

    protected override void OnEnabled() => UpdateTime();

    protected override void OnFrame()
    {
        if (CycleMinutes > 0)
            TimeOfDay += Time.Delta * 24 / (CycleMinutes * 60);
        UpdateTime();
    }

    /// <summary>1 at noon, 0 at six and eighteen, -1 at midnight.</summary>
    private static float Elevation(float hours) => -float.CosPi(hours / 12);

    // The light dies down at the horizon, which hides its leap from the one body to the other.
    private static void Shine(Light light, Vector3 source, Color color)
    {
        light.Transform.Rotation = Rotations.Look(-source);
        (light.Color, light.Intensity) = (color, Scalar.SmoothFraction(0, 0.04f, source.Y));
    }

    private static Vector3 Towards(SkyPath path, float hours) =>
        Rotations.Euler(-path.Height * Elevation(hours), path.Yaw + (hours - 12) / 12 * path.Sweep, 0) * Vector3.Forward;

    private SkyColors ColorsNow()
    {
        if (Colors.Length == 0)
            return default;
        int next = 0;
        while (next < Colors.Length && Colors[next].Hour <= TimeOfDay)
            next++;
        SkyColors a = Colors[(next + Colors.Length - 1) % Colors.Length], b = Colors[next % Colors.Length];
        float t = Scalar.Fraction(0, Scalar.Wrap(b.Hour - a.Hour, 24), Scalar.Wrap(TimeOfDay - a.Hour, 24));
        return new SkyColors(
            TimeOfDay, Color.Mix(a.Zenith, b.Zenith, t), Color.Mix(a.Horizon, b.Horizon, t), Color.Mix(a.Cloud, b.Cloud, t),
            Color.Mix(a.Light, b.Light, t), Color.Mix(a.Ambient, b.Ambient, t));
    }
}
