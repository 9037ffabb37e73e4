/*
 * Holds the sequence by polling a condition instead of the clock; Duration and Delay have no
 * influence on it.
 */
namespace Parvane.Effects;

/// <summary>Lasts while its condition holds.</summary>
public sealed class StateWaitResourcesLoading(Func<bool> checkCondition_) : IAnimState
{
    public float Duration { get; set; }
    public float StartTime { get; set; }
    public float Delay { get; set; }
    public bool IsAsync { get; set; }

    public void Init() => StartTime = Time.Now;

    /// <summary>
    /// True means go on waiting, so the condition must turn false to let the step end.
    /// </summary>
    public bool Check() => checkCondition_();

    public void Excute()
    {
    }

    public void Quit()
    {
    }
}
