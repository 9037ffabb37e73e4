using Kelvo.Nature;
using Kelvo.SceneEffect;
using Parvane.Effects;
using Parvane.Engine.Rendering;

namespace Parvane.Game;

/// <summary>Runs one of the two day cycles, and keeps the clock, the day's bar and the lamps in step with it.</summary>
internal sealed class ShoreSky : Script
{
    private const int MinutesPerDay = 1440, ClockStep = 10;

    private static readonly string[] ClockFaces =
        [.. Enumerable.Range(0, MinutesPerDay / ClockStep).Select(step => $"{TimeSpan.FromMinutes(step * ClockStep):hh\\:mm}")];

    private readonly Material utcMaterial = SceneLighting.Current.Sky!;
    private TimeManager_Obsolete? looks;

    public SkyManager UtcSky { get; set; } = null!;

    /// <summary>Asleep; a copy of it runs the four looks.</summary>
    public SceneObject FourLooks { get; set; } = null!;

    public OceanRenderer Ocean { get; set; } = null!;

    public SceneObject NightLights { get; set; } = null!;

    public ProgressBar DayBar { get; set; } = null!;

    public Text Clock { get; set; } = null!;

    public Text SwitchLabel { get; set; } = null!;

    public void SwitchCycle()
    {
        bool toUtc = looks is not null;
        (UtcSky.Owner.Active, SwitchLabel.Value) = (toUtc, toUtc ? "Four looks" : "World clock");
        SceneLighting.Current.Sky = toUtc ? utcMaterial : new Material("Parvane/BlendedSky");
        looks?.Owner.DestroyNow();
        looks = toUtc ? null : FourLooks.Clone().Require<TimeManager_Obsolete>();
        looks?.Owner.Active = true;
        MirrorNoCubeMap();
        CatchUp();
    }

    /// <summary>A sky clock sets the time only once, so after standing still the sky needs a new one.</summary>
    public void CatchUp()
    {
        UtcSky.Owner.Get<TimeManager>()?.DestroyNow();
        UtcSky.Owner.Add<TimeManager>();
    }

    protected override void OnLateFrame()
    {
        int minutes = looks is null ? (int)(UtcSky.TimeOfDay * 60) : looks.Hours * 60 + looks.Minutes;
        DayBar.Percentage = (float)minutes / MinutesPerDay;
        NightLights.Active = looks is null ? UtcSky.Darkness > 0.3f : looks.Hours is < 6 or >= 22;
        if (looks is not null)
        {
            // The resting sky still tells the fireworks the hour.
            UtcSky.TimeOfDay = minutes / 60f;
            LightByFog(looks.globalLight!);
        }
        Clock.Value = ClockFaces[minutes % MinutesPerDay / ClockStep];
    }

    protected override void OnDestroyed() => MirrorNoCubeMap();

    // The four looks leave the light's strength and the ambient light alone, which would make their night as bright as day.
    private static void LightByFog(Light sun)
    {
        SceneLighting lighting = SceneLighting.Current;
        Color daylight = Color.White.Scaled(0.58f + 0.42f * lighting.FogColor.R);
        lighting.AmbientSky = Color.Mix(daylight.Scaled(0.8f), lighting.FogColor, 0.25f) * new Color(0.9f, 0.92f, 1.1f);
        (lighting.AmbientGround, sun.Color) = (lighting.AmbientSky.Scaled(0.85f), daylight);
    }

    // The ocean's material is an asset, which outlives both the cycle and the scene.
    private void MirrorNoCubeMap() => Ocean.OceanMaterial!.Properties.Set("_Skybox0", (Texture?)null);
}
