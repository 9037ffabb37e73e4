using Parvane.AvatarEditor;
using Parvane.Avatars;
using Parvane.Engine.Animation;
using Parvane.Engine.Rendering;

namespace Parvane.Game;

/// <summary>The picture of the avatar that fills the screen behind the menus, and the camera that glides to frame it.</summary>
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
    private Rect stage;
    private int backdrop = 1;

    // The camera's place across and up its own view, and its half height, in metres.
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

    /// <param name="room">The part of the screen, in UI units, that the menus leave to the avatar.</param>
    public void Arrange(Rect room, bool shaping)
    {
        bool landscape = !App.IsPortrait;
        if (viewport is null || turntable.landscape != landscape)
        {
            viewport?.Owner.DestroyNow();
            viewport = QuorvanCharacter.GetCharacterCamera(landscape)!.Require<AdaptiveResolutionRT>();
            (viewport.rawImage, viewport.Transform.Rotation) = (picture, Rotations.Euler(Pitch, 0, 0));
            ChooseBackdrop(backdrop);
        }

        // In portrait the control listens only in its marker mode, whose zone is the upper half.
        turntable.SetLandscape(landscape);
        turntable.ShowPoint(shaping || !landscape);
        stage = room;
        if (viewport.rt is null || viewport.AvatarCamera.PixelSize != App.ScreenSize)
        {
            // The picture gets a pixel for each unit of its slot, so the slot is measured in the screen's pixels.
            UiRect slot = picture.Rect.Parent!;
            (slot.Size, slot.Transform.LocalScale, shot) = (App.ScreenSize, new Vector3(1 / screen.Canvas!.Scale), null);
            viewport.RefreshRenderTexture(App.ScreenSize);
        }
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
        Vector2 centre = new Vector2(0, height * viewport!.Transform.Up.Y) + (screen.Size / 2 - stage.Center) * metresPerUnit;
        var wanted = new Vector3(centre, screen.Size.Y / 2 * metresPerUnit);
        Vector3 now = Vector3.Lerp(wanted, shot ?? wanted, MathF.Exp(-Time.Delta / GlideSeconds));
        viewport.Transform.Position = viewport.Transform.Rotation * now with { Z = -Distance };
        (viewport.AvatarCamera.OrthographicSize, shot) = (now.Z, now);
        viewport.ReSize();
    }

    /// <summary>In UI units from the screen's lower left.</summary>
    public Vector2 ToScreen(Vector3 point) => viewport!.AvatarCamera.WorldToScreen(point).XY / screen.Canvas!.Scale;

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
