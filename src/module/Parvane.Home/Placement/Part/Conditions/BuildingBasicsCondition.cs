/*
 * Answers whether a piece may be placed, edited or destroyed from its authored switches; placing
 * also asks the closest building area and the attached socket, and the first failed test ends the
 * check with its reason.
 */
namespace Brakmoor.Features.Runtime.Buildings.Part.Conditions;

/// <summary>What may be done with a piece at all, and whether it needs an area or a socket.</summary>
public sealed class BuildingBasicsCondition : BuildingCondition
{
    public bool m_CanPlacing = true;
    public bool m_CanDestroying = true;
    public bool m_CanEditing = true;
    public bool m_RequireArea;
    public bool m_RequireSocket;
    /// <summary>
    /// Plays no part in these checks: the placer's TrySnap reads it and leaves such a piece to move
    /// freely.
    /// </summary>
    public bool m_IgnoreSocket;

    public override bool CheckPlacingCondition()
    {
        if (!m_CanPlacing)
            return Refuse("The Building Part cannot be placed.");

        if (BuildingManager.Instance?.GetClosestBuildingArea(Part) is { } area)
        {
            if (!area.Allows(Part))
                return Refuse("The Building Part cannot be placed in the current area.");
        }
        else if (m_RequireArea)
        {
            return Refuse("The Building Part requires an area to be placed.");
        }

        return !m_RequireSocket || Part.AttachedBuildingSocket is not null || Refuse("The Building Part requires a socket to be placed.");
    }

    public override bool CheckDestroyCondition() => m_CanDestroying;

    public override bool CheckEditingCondition() => m_CanEditing;
}
