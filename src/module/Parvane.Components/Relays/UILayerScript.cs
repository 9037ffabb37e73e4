namespace Parvane.Components;

public enum UILayer
{
    Hidden = 0,
    Low = 10,
    Mid = 20,
    High = 30,
    Toast = 40,
}

/// <summary>Tells the game code on which layer a piece of UI belongs.</summary>
public sealed class UILayerScript : Script
{
    public UILayer UILayer;
}
