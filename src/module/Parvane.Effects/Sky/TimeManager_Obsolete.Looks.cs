/*
 * Defines the four looks of the day and moves the scene between them. Show applies one look at
 * once, when the clock is first set; BeginHour runs as each new hour comes up and starts a
 * Transition at hours 6, 8, 18 and 22. Both fill the two texture slots of sky and ocean through
 * SetSkies, then let Mix set what varies with the blend.
 */
namespace Kelvo.Nature;

public sealed partial class TimeManager_Obsolete
{
    private const int SunriseHour = 6, DayHour = 8, SunsetHour = 18, NightHour = 22;

    private static readonly ShaderProperty SkyFrom = "_Texture1", SkyTo = "_Texture2", OceanFrom = "_Skybox0", OceanTo = "_Skybox1",
        Blend = "_Blend";

    public CubeTexture? skyboxNight, skyboxSunrise, skyboxDay, skyboxSunset;

    /// <summary>Of the light, in kelvin.</summary>
    public float temperatureNight, temperatureSunrise, temperatureDay, temperatureSunset;

    public Gradient fogGraddientNightToSunrise = new(), fogGraddientSunriseToDay = new();
    public Gradient fogGraddientDayToSunset = new(), fogGraddientSunsetToNight = new();

    private static PropertyBlock? SkyValues => SceneLighting.Current.Sky?.Properties;

    private PropertyBlock? OceanValues => oceanRenderer?.OceanMaterial?.Properties;

    private Look Night => new(skyboxNight, temperatureNight, fogGraddientSunsetToNight, Flare: 0);

    private Look Sunrise => new(skyboxSunrise, temperatureSunrise, fogGraddientNightToSunrise, Flare: 0);

    private Look Day => new(skyboxDay, temperatureDay, fogGraddientSunriseToDay, Flare: 1);

    private Look Sunset => new(skyboxSunset, temperatureSunset, fogGraddientDayToSunset, Flare: 0);

    private void Show(Look look)
    {
        SetSkies(look.Sky, look.Sky);
        Sun.Intensity = lightIntensity;
        // At 1 the gradient that leads into the look gives its final fog colour. Mix skips the
        // flare when both sides are equal, so it is set separately below.
        Mix(look, look, 1);
        if (hasLensFlare)
            lensFlare.Intensity = look.Flare;
    }

    private void BeginHour()
    {
        IEnumerator<Wait>? transition = hours switch
        {
            SunriseHour => Transition(Night, Sunrise),
            DayHour => Transition(Sunrise, Day),
            SunsetHour => Transition(Day, Sunset),
            NightHour => Transition(Sunset, Night),
            _ => null,
        };
        if (transition is not null)
            Run(transition);
    }

    private IEnumerator<Wait> Transition(Look from, Look to)
    {
        // A game hour lasts 2.5 * durationOfDay seconds, so this is about 16 game minutes: at a
        // duration of 5, 3.33 seconds of a 12.5-second hour.
        float seconds = durationOfDay * 0.16666667f * 4;
        SetSkies(from.Sky, to.Sky);
        Sun.Intensity = lightIntensity;
        for (float elapsed = 0; elapsed < seconds; elapsed += Time.Delta)
        {
            Mix(from, to, elapsed / seconds);
            yield return Wait.NextFrame;
        }

        // The loop ends before the blend reaches 1, so both slots take the new sky to drop the old
        // one.
        SetSkies(to.Sky, to.Sky);
    }

    private void SetSkies(CubeTexture? from, CubeTexture? to)
    {
        SkyValues?.Set(SkyFrom, from);
        SkyValues?.Set(SkyTo, to);
        OceanValues?.Set(OceanFrom, from);
        OceanValues?.Set(OceanTo, to);
    }

    private void Mix(Look from, Look to, float t)
    {
        SkyValues?.Set(Blend, t);
        OceanValues?.Set(Blend, t);
        Sun.Temperature = float.Lerp(from.Temperature, to.Temperature, t);
        SceneLighting.Current.FogColor = to.FogOnTheWay.At(t);
        if (hasLensFlare && from.Flare != to.Flare)
            lensFlare.Intensity = float.Lerp(from.Flare, to.Flare, t);
    }

    private readonly record struct Look(CubeTexture? Sky, float Temperature, Gradient FogOnTheWay, float Flare);
}
