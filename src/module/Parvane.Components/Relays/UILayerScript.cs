namespace Parvane.Components;

/// <summary>Tells the game code on which layer a piece of UI belongs.</summary>
public sealed class UILayerScript : Script
{
    public UILayer UILayer;
}
