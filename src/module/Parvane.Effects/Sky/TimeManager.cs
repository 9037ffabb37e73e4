namespace Parvane.Effects;

/// <summary>Sets the sky on its object by the UTC clock, once, so that every client shows the same time of day.</summary>
public sealed class TimeManager : Script
{
    private const int cycleLengthInMinutes = 10;

    protected override void OnFirstFrame()
    {
        SkyManager sky = Owner.Require<SkyManager>();
        sky.CycleMinutes = cycleLengthInMinutes;

        const float MinutesPerSkyMinute = cycleLengthInMinutes / 24f / 60f;
        double intoCycle = Time.UtcNow.TimeOfDay.TotalMinutes % cycleLengthInMinutes;
        sky.TimeOfDay = (float)(intoCycle / MinutesPerSkyMinute / 60);
        sky.UpdateTime();
    }
}
