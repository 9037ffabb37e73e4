namespace Parvane.Effects;

/// <summary>One timed step of a staged sequence. Times are scaled seconds.</summary>
public interface IAnimState
{
    float Duration { get; set; }

    /// <summary>When the step was initialised.</summary>
    float StartTime { get; set; }

    /// <summary>From initialisation to the start of the animation; may be negative.</summary>
    float Delay { get; set; }

    /// <summary>Runs beside the current synchronous step instead of after it.</summary>
    bool IsAsync { get; set; }

    void Init();

    /// <summary>True while the step wants to go on.</summary>
    bool Check();

    void Excute();

    void Quit();
}
