namespace Brakmoor.Features.Runtime.Buildings.Placer.InputHandler;

/// <summary>Something that turns a kind of input into the placer's actions.</summary>
public abstract class BaseInputHandler : Component
{
    /// <summary>The scene's placer when none is authored.</summary>
    public BuildingPlacer? m_Placer;

    protected BuildingPlacer? Placer => m_Placer ?? BuildingPlacer.Instance;
}
