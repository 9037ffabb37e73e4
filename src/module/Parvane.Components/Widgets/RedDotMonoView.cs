/*
 * Parents a borrowed badge under this script's owner and writes counts into the text found inside
 * it. Show has to come first, since it stores both badge and label; after Recovery, counts are
 * ignored until the next Show.
 */
using System.Globalization;

namespace Parvane.Components;

/// <summary>Wears a badge object that the caller lends it.</summary>
public sealed class RedDotMonoView : Script
{
    public Vector3 RedDotScale = Vector3.One;
    public Vector2 PositionOffset;
    public bool isRedDotActive;

    private SceneObject? badge;
    private Text? countLabel;

    public void Show(SceneObject redDotGameObject)
    {
        (isRedDotActive, badge) = (true, redDotGameObject);
        badge.SetParent(Owner, keepWorldPose: false);
        badge.Transform.LocalScale = RedDotScale;
        badge.Require<UiRect>().AnchoredPosition = PositionOffset;
        countLabel = badge.GetInChildren<Text>();
        badge.Active = true;
    }

    /// <summary>
    /// A count of 0 or less empties the label but leaves the badge visible.
    /// </summary>
    public void RefreshRedDotCount(int count)
    {
        if (!badge.Exists())
            return;

        badge.Transform.LocalScale = RedDotScale;
        countLabel?.Value = count > 0 ? count.ToString(CultureInfo.InvariantCulture) : "";
    }

    /// <summary>Hands the badge back, inactive, for use elsewhere.</summary>
    public SceneObject? Recovery()
    {
        SceneObject? returned = badge;
        // Cleared while the label is still held, so the next user gets no old count.
        countLabel?.Value = "";
        (isRedDotActive, countLabel, badge) = (false, null, null);
        returned?.Active = false;
        return returned;
    }

    protected override void OnWake() => isRedDotActive = false;
}
