namespace Brakmoor.Features.Runtime.Buildings.Part.Conditions;

/// <summary>A component beside a <see cref="BuildingPart"/> that may refuse to let it be placed, edited or destroyed.</summary>
public abstract class BuildingCondition : Component
{
    /// <summary>Logs the reason of each refusal.</summary>
    public bool m_ShowDebugs;

    protected BuildingPart Part => field ??= Owner.Require<BuildingPart>();

    public abstract bool CheckPlacingCondition();

    public virtual bool CheckDestroyCondition() => true;

    public virtual bool CheckEditingCondition() => true;

    /// <returns>Always false.</returns>
    protected bool Refuse(string reason)
    {
        if (m_ShowDebugs)
            EngineLog.Warning($"<b>Brakmoor</b> {reason}");
        return false;
    }
}
