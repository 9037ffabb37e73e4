using ScrollView;

namespace VandrelEngine;

public sealed partial class HomeBuild
{
    private const float StillSeconds = 0.5f;

    // New previews wait at the camera rig's centre, which is this high, until the finger leads them somewhere.
    private const float WaitingHeight = 4;

    /// <summary>The side of the preview on which the floating panel opens.</summary>
    public enum UIDirection
    {
        none,
        left,
        leftlower,
        leftupper,
        right,
        rightlower,
        rightupper,
        up,
        down,
    }

    public Button? m_UIValidateButton, m_UIRotateButton, m_UICancelButton, m_UIDeleteButton;

    /// <summary>Each sits in a container of its own, which is shown for pieces that can be scaled.</summary>
    public Button? m_UIAddButton, m_UIReduceButton;

    /// <summary>The floating panel, on a canvas whose world space is the screen's pixels.</summary>
    public SceneObject? moveContentUI;

    /// <summary>The fan of buttons, authored as opening to the left.</summary>
    public Transform? LeftTemp;

    public List<Transform?> UICtrl = [];

    /// <summary>Pixels from the preview to the panel.</summary>
    public Vector3 Offset = new(50, 150, 0);

    /// <summary>The share of the screen that counts as its edge.</summary>
    public float series = 0.3f;

    /// <summary>The <see cref="Offset"/> for each side.</summary>
    public Vector3 leftv3, leftUpv3, leftDownv3, rightv3, rightUpv3, rightDownv3, Topv3, Downv3;

    /// <summary>Seconds for which the preview has stood still.</summary>
    [NotAuthored]
    public float durtime;

    /// <summary>The preview, once it has stood still for long enough. Without it the panel hides.</summary>
    [NotAuthored]
    public SceneObject? selectobj;

    private Vector3 oldv3;

    /// <summary>The side for a preview at a screen point; the bands overlap, and the first match wins.</summary>
    public UIDirection SideFor(Vector2 point)
    {
        (int width, int height, float x, float y) = (App.ScreenWidth, App.ScreenHeight, point.X, point.Y);
        (bool low, bool high) = (y < (series + 0.1) * height, y > (1.1f - series) * height);
        bool middle = y > (series + 0.1) * height && y < (1.1f - series) * height;
        (bool leftEdge, bool rightEdge) = (x <= series * width, x > (1 - series) * width);
        bool centre = x > series * width && x < (1 - series) * width;
        return middle ? (x <= width / 2 ? UIDirection.right : UIDirection.left)
            : leftEdge && low ? UIDirection.rightupper
            : leftEdge && high ? UIDirection.rightlower
            : rightEdge && low ? UIDirection.leftupper
            : rightEdge && high ? UIDirection.leftlower
            : centre && y < (series + 0.1f) * height ? UIDirection.up
            : centre && y > (1 - series) * height ? UIDirection.down
            : UIDirection.none;
    }

    /// <summary>Lays the panel out for a preview at a screen point and returns its offset from there.</summary>
    public Vector3 ShowUIContentCtrl(Vector3 s)
    {
        UIDirection side = SideFor(s.XY);
        if (side != UIDirection.none)
            ShowUIContent(side);
        return side switch
        {
            UIDirection.left => leftv3,
            UIDirection.leftlower => leftDownv3,
            UIDirection.leftupper => leftUpv3,
            UIDirection.right => rightv3,
            UIDirection.rightlower => rightDownv3,
            UIDirection.rightupper => rightUpv3,
            UIDirection.up => Topv3,
            UIDirection.down => Downv3,
            _ => Offset,
        };
    }

    /// <summary>Swings the fan of buttons round to a side, keeping their faces upright.</summary>
    public void ShowUIContent(UIDirection direction)
    {
        if (direction != UIDirection.none)
            SwingFan(direction);
        if (direction is UIDirection.right or UIDirection.rightlower or UIDirection.rightupper)
            EngineLog.Error("111122");
        foreach (Button? button in (ReadOnlySpan<Button?>)
            [m_UIValidateButton, m_UIRotateButton, m_UICancelButton, m_UIDeleteButton, m_UIAddButton, m_UIReduceButton])
        {
            button?.Transform.Rotation = Quaternion.Identity;
        }
    }

    private void SwingFan(UIDirection direction)
    {
        (float fanYaw, float fanRoll, float slotRoll) = direction switch
        {
            UIDirection.left => (0, 0, 0),
            UIDirection.leftlower => (0, 45, -45),
            UIDirection.leftupper => (0, -45, 45),
            UIDirection.right => (180, 0, 0),
            UIDirection.rightlower => (180, 45, 45),
            UIDirection.rightupper => (180, -45, -45),
            UIDirection.up => (180, -90, -90),
            _ => (0, 90, -90),
        };
        LeftTemp?.Euler = new Vector3(0, fanYaw, fanRoll);
        for (int i = 0; i < UICtrl.Count; i++)
            UICtrl[i]?.LocalEuler = new Vector3(0, 180 - fanYaw + (i is 4 or 5 ? 180 : 0), slotRoll);
    }

    private void UpdatePanel()
    {
        BuildingPart? preview = Placer?.GetCurrentPreview;
        TimeStillness(preview);
        if (moveContentUI is null)
            return;
        if (preview is null || selectobj is null || RayCamera is null)
        {
            moveContentUI.Active = false;
            return;
        }

        bool listsRaised = dataInit?.upState ?? false;
        if (listsRaised && preview.Transform.Position.Y == WaitingHeight)
            durtime = 0;
        else if (!listsRaised || Placer!.CanPlacing)
            ShowPanel(moveContentUI, preview, RayCamera.WorldToScreen(preview.Transform.Position));
    }

    private void TimeStillness(BuildingPart? preview)
    {
        if (preview is null)
        {
            selectobj = null;
        }
        else if (Vector3.DistanceSquared(preview.Transform.Position, oldv3) >= 1e-10f)
        {
            (durtime, selectobj, oldv3) = (0, null, preview.Transform.Position);
        }
        else if ((durtime += Time.Delta) > StillSeconds)
        {
            selectobj = preview.Owner;
        }
    }

    private void ShowPanel(SceneObject panel, BuildingPart preview, Vector3 screenPoint)
    {
        if (!panel.Active)
        {
            panel.Active = true;
            Offset = ShowUIContentCtrl(screenPoint);
        }

        panel.Transform.Position = new Vector3(screenPoint.XY, 0) + Offset;
        bool scalable = preview.GetGeneralSettings.secondTabType == (int)SecondTabType.type11;
        m_UIAddButton?.Owner.Parent?.Active = scalable;
        m_UIReduceButton?.Owner.Parent?.Active = scalable;
    }
}
