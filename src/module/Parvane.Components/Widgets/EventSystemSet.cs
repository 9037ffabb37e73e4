namespace Parvane.Components;

/// <summary>Switches off the event system on its object when another is already running.</summary>
public sealed class EventSystemSet : Script
{
    protected override void OnFirstFrame()
    {
        if (Stage.FindAll<EventSystem>().Count >= 2)
            Owner.Active = false;
    }
}
