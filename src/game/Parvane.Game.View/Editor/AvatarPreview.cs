using Parvane.AvatarEditor;
using Parvane.Avatars;
using Parvane.Engine.Animation;

namespace Parvane.Game;

/// <summary>The picture of the avatar beside the menus, and the camera that glides to frame it.</summary>
internal sealed class AvatarPreview
{
    private const float Pitch = 7, Distance = 5, GlideSeconds = 0.12f, FacingViewer = 180, FacingAway = 35;

    private readonly UiRect screen;
    private readonly Fitting fitting;
    private readonly RawImage picture;
    private readonly ScaleAndRotate turntable;
    private AdaptiveResolutionRT? viewport;
    private SceneObject? head;
    private Tween? turning;
    private Framing framing;
    private Rect view, stage;
    private int backdrop = 1;

    // Where the screen's lower left corner lies, in metres across and up the camera's view, and as z the metres to a UI unit.
    private Vector3? shot;

    public AvatarPreview(UiRect screen, SceneObject turntable, Fitting fitting)
    {
        (this.screen, this.fitting, this.turntable) = (screen, fitting, turntable.Require<ScaleAndRotate>());
        picture = screen.Part<RawImage>("Viewport/Picture");

        // The control knows only zones of the screen. A drag that began on a menu must not turn the avatar when it strays there.
        this.turntable.Enabled = false;
        picture.Owner.Require<PointerEventTrigger>().Entries.AddRange(
            (PointerEventType.Down, _ => Grab(true)), (PointerEventType.Up, _ => Grab(false)));
        foreach (Button choice in screen.Part<UiRect>("Backdrops/Choices").Owner.GetAllInChildren<Button>())
            choice.Clicked = () => ChooseBackdrop(choice.Owner.SiblingIndex + 1);
    }

    /// <summary>Whether the face is turned far enough towards the viewer for its markers to make sense.</summary>
    public bool ShowsFace => turntable.Transform.Forward.Z < -0.7f;

    /// <param name="pictured">The part of the screen, in UI units, that the picture covers.</param>
    /// <param name="room">The part of it that the avatar is fitted into.</param>
    public void Arrange(Rect pictured, Rect room, bool markerMode)
    {
        bool landscape = !App.IsPortrait;
        if (viewport is null || turntable.landscape != landscape)
        {
            viewport?.Owner.DestroyNow();
            viewport = QuorvanCharacter.GetCharacterCamera(landscape)!.Require<AdaptiveResolutionRT>();
            (viewport.rawImage, viewport.Transform.Rotation) = (picture, Rotations.Euler(Pitch, 0, 0));
            shot = null;
            ChooseBackdrop(backdrop);
        }

        turntable.SetLandscape(landscape);
        turntable.ShowPoint(markerMode);
        (view, stage) = (pictured, room);

        // The picture gets a pixel for each unit of its slot, so the slot is measured in the screen's pixels.
        float scale = screen.Canvas!.Scale;
        UiRect slot = picture.Rect.Parent!;
        slot.Pin(Vector2.Zero, Vector2.Round(view.Min * scale) / scale, Vector2.Round(view.Size * scale));
        slot.Transform.LocalScale = new Vector3(1 / scale);
        if (viewport.rt is null || viewport.AvatarCamera.PixelSize != slot.Size)
            viewport.RefreshRenderTexture(slot.Size);
    }

    /// <summary>Moves in or out, and turns the avatar's face or its back to the viewer.</summary>
    public void Frame(Framing wanted, bool fromBehind = false)
    {
        framing = wanted;
        turning?.Stop();
        float turn = Scalar.Turn(turntable.Transform.LocalEuler.Y, fromBehind ? FacingAway : FacingViewer);
        turning = Tween.Turn(turntable.Transform, Vector3.Up * turn, 0.4f);
    }

    /// <summary>Called every frame, since the sliders change the avatar's height.</summary>
    public void Follow()
    {
        (float height, Vector2 extent) = Subject();
        float metresPerUnit = MathF.Max(extent.X / stage.Width, extent.Y / stage.Height);
        var wanted = new Vector3(new Vector2(0, height * viewport!.Transform.Up.Y) - stage.Center * metresPerUnit, metresPerUnit);
        Vector3 now = Vector3.Lerp(wanted, shot ?? wanted, MathF.Exp(-Time.Delta / GlideSeconds));
        viewport.Transform.Position = viewport.Transform.Rotation * new Vector3(now.XY + view.Center * now.Z, -Distance);
        (viewport.AvatarCamera.OrthographicSize, shot) = (view.Height / 2 * now.Z, now);
        viewport.ReSize();
    }

    /// <summary>In UI units from the screen's lower left.</summary>
    public Vector2 ToScreen(Vector3 point) => viewport!.AvatarCamera.WorldToScreen(point).XY / screen.Canvas!.Scale + view.Min;

    /// <summary>The height to look at, and the width and height to take in, in metres.</summary>
    private (float Height, Vector2 Extent) Subject()
    {
        if (head is not { IsAlive: true, ActiveInHierarchy: true })
            head = fitting.Figure.Root.FindDescendant("Adjust_Head_root")!;

        (float neck, float size) = (head.Transform.Position.Y, head.Transform.WorldScale.X);
        return framing switch
        {
            Framing.Face => (neck + 0.13f * size, new Vector2(0.66f, 0.76f) * size),
            Framing.Bust => (neck + 0.02f * size, new Vector2(0.85f, 1.05f) * size),
            _ => (0.86f, new Vector2(1.46f, 2.24f)),
        };
    }

    private void Grab(bool held)
    {
        turning?.Stop();
        turntable.Enabled = held;
    }

    private void ChooseBackdrop(int index)
    {
        viewport!.ChageBack(backdrop = index);
        foreach (SceneObject choice in screen.Owner.Find("Backdrops/Choices")!.Children)
            choice.Find("Ring")!.Active = choice.SiblingIndex + 1 == index;
    }
}
