namespace Parvane.Effects;

/// <summary>Plays its effects in turn from 20:00 to 02:59 of the sky's day, with a longer rest after each round.</summary>
public sealed class AutoPlayEffect : Script
{
    public SkyManager? skyManager;
    public List<AudioPlayEffectData> dataList = [];

    /// <summary>Seconds between two effects.</summary>
    public float everyOneIntervalTime = 1;

    /// <summary>The range of the rest after a round, in seconds.</summary>
    public float randomMin = 5, randmoMax = 12;

    private float countDownTime, elapsed;
    private int curIndex;

    protected override void OnFrame()
    {
        if (skyManager is not { IsAlive: true, Hour: > 19 or <= 2 })
            return;
        elapsed += Time.Delta;
        if (elapsed > countDownTime)
            PlayNext();
    }

    private void PlayNext()
    {
        elapsed = 0;
        if (curIndex < dataList.Count)
        {
            AudioPlayEffectData data = dataList[curIndex];
            data.effect?.Active = false;
            data.effect?.Active = true;
            countDownTime = everyOneIntervalTime + data.effectTime;
        }

        if (++curIndex >= dataList.Count)
            (curIndex, countDownTime) = (0, new Interval(randomMin, randmoMax).Draw());
    }
}
