/*
 * Runs a game clock and turns the sun by it. Nothing happens until the scene has a sky; the first
 * frame that finds one sets the clock from UTC and shows the matching look. After that, frame time
 * gathers in tempSecond, whole game minutes go through the Minutes setter, and RollOver carries
 * them into hours and days and lets BeginHour start a transition.
 */
using System.Diagnostics.CodeAnalysis;

namespace Kelvo.Nature;

/// <summary>A day cycle of four looks, between which it blends the sky, the light, the fog and the ocean's reflection.</summary>
public sealed partial class TimeManager_Obsolete : Script
{
    private const int MinutesPerDay = 1440;

    public Light? globalLight;
    public OceanRenderer? oceanRenderer;
    public float lightIntensity = 1.2f;

    /// <summary>Real minutes that a game day takes.</summary>
    public float durationOfDay = 5;

    private LensFlare? lensFlare;
    private int minutes, hours, days;

    // Seconds that have not yet made up a game minute.
    private float tempSecond;
    private bool init;
    private Quaternion initRot;

    public int Minutes
    {
        get => minutes;
        set
        {
            if (value == minutes)
                return;
            minutes = value;
            RollOver();
        }
    }

    public int Hours { get => hours; set => hours = value; }

    public int Days { get => days; set => days = value; }

    [MemberNotNullWhen(true, nameof(lensFlare))]
    private bool hasLensFlare => lensFlare.Exists();

    private Light Sun => globalLight ?? throw new InvalidOperationException($"{this} has no {nameof(globalLight)}.");

    protected override void OnFrame()
    {
        if (init)
            tempSecond += Time.Delta;
        else if (SceneLighting.Current.Sky.Exists())
            Initialise();
        else
            return;

        // This is 60 * durationOfDay / 1440: at 5, a game minute takes about 0.208 seconds.
        float secondsPerMinute = durationOfDay / 24;
        int passed = (int)(tempSecond / secondsPerMinute);
        Minutes += passed;
        tempSecond -= passed * secondsPerMinute;

        // Counting the unfinished minute keeps the turn smooth. 06:00 gives 360 / 1440 * 360 = 90
        // degrees, added to the starting rotation, not to last frame's.
        float yaw = (hours * 60 + minutes + tempSecond / secondsPerMinute) / MinutesPerDay * 360;
        Sun.Transform.Euler = initRot.ToEuler() + Vector3.Up * yaw;
    }

    protected override void OnDisabled() => StopRoutines();

    private void Initialise()
    {
        init = true;
        initRot = Sun.Transform.Rotation;
        lensFlare = Sun.Owner.Get<LensFlare>();
        // With a duration of 5, 12:03 UTC is 3 minutes into a cycle: 3 * 1440 / 5 = 864 game
        // minutes, or 14:24.
        int gameMinutes = (int)(Time.UtcNow.TimeOfDay.TotalMinutes % durationOfDay * MinutesPerDay / durationOfDay);
        (hours, minutes) = Math.DivRem(gameMinutes, 60);
        Show(hours switch
        {
            < SunriseHour or >= NightHour => Night,
            < DayHour => Sunrise,
            < SunsetHour => Day,
            _ => Sunset,
        });
    }

    private void RollOver()
    {
        if (minutes >= 60)
        {
            hours++;
            // Comes before the wrap below, so midnight is seen as 24, which starts no transition.
            BeginHour();
            minutes = 0;
        }

        if (hours >= 24)
            (hours, days) = (0, days + 1);
    }
}
