/*
 * Builds the walkable home and then runs its hints. Enter loads the furniture, fits each piece
 * with walking shapes and perhaps a prop, and only then places the player and the visitor where
 * the FloorPlan finds room. Taps travel from the highlight manager by object name to the matching
 * prop, which gets the player's position. Each frame OnFrame rescues a fallen player and shows the
 * hint of the nearest lit prop, or else the walking instructions.
 */
using Brakmoor.Features.Runtime.Buildings.Part;
using Parvane.Avatars;
using Parvane.Components;
using Parvane.Effects;
using Parvane.Engine.Physics;
using Tovarin;
using VandrelEngine;

namespace Parvane.Game;

/// <summary>The player's avatar in the player's home, with props to play with and a visitor.</summary>
[GameScene("home")]
internal sealed class HomeController : SceneController
{
    private const string Instructions = "WASD to walk  ·  Shift to run  ·  Space to jump  ·  drag to look round";
    private const float HintMargin = 40, LongestFall = 5;

    private static readonly Vector2 AboveJoystick = new(0, 190);

    private readonly List<Prop> props = [];
    private Transform player = null!;
    /// <summary>
    /// The player's free spot on arrival. Falls lead back to it, and the hints compare against it
    /// to tell whether the player has moved.
    /// </summary>
    private Vector3 start;
    private Text hint = null!;

    protected override async Task Enter()
    {
        // The pieces must be there before the loop below can list them.
        await HomeFurnishing.Load();
        var plan = new FloorPlan(Find<Collider>("Room/Ground").Bounds);
        foreach (BuildingPart piece in HomeBuild.Instance!.GetAllBuild())
        {
            WalkingShapes.Fit(piece);
            if (Prop.Attach(piece, Find("Fittings")) is { } prop)
                props.Add(prop);
        }

        WireProps(Find<HighlightEffectManager>("Highlights"));
        ThirdPersonController walker = Find<ThirdPersonController>("Player");
        player = walker.Transform;
        // Searched after the loop because fitting changes the colliders: a ball's piece, for
        // instance, swaps its own for a sphere on a rigid body, which the plan ignores.
        player.Position = start = plan.FreeSpotNear(player.Position);
        Walkers.Start(walker, Figure.LoadSaved(GameScene, Server.Player.AvatarJson, walker.Owner), isOtherPlayer: false);
        WireControls(walker._input);
        walker.Owner.Add<GaitLog>();

        ThirdPersonController guest = Find<ThirdPersonController>("Visitor");
        guest.Transform.Position = plan.FreeSpotNear(guest.Transform.Position);
        Walkers.Start(guest, Figure.LoadDefault(GameScene, AvatarGender.Male, role: 1, guest.Owner), isOtherPlayer: true);
        guest.Owner.Add<Visitor>(visitor => visitor.Plan = plan);
        hint = Find<Text>("Hint/Text");
        PortraitShift.Attach(Find("Controls/Hint"), AboveJoystick);
        PortraitShift.Attach(Find("Controls/Decorate"), PortraitShift.BelowBar);
        Find<OccludedVisible>("Line of sight").PrepareFades();
    }

    protected override void OnFrame()
    {
        // Enough furniture makes a stair over any wall, and there is nothing to stand on outside.
        if (player.Position.Y < start.Y - LongestFall)
            player.Position = start;
        ShowHint(NearestLitProp()?.Hint ?? Instructions);
    }

    private static void WireControls(TovarinInputs input)
    {
        UICanvasControllerInput canvas = Find<UICanvasControllerInput>("Controls");
        canvas.UIVirtualJoystick.joystickOutputEvent = canvas.VirtualMoveInput;
        Find<UIVirtualTouchZone>("Look zone").touchZoneOutputEvent = canvas.VirtualLookInput;
        Find<UIVirtualButton>("Jump").buttonStateOutputEvent = canvas.VirtualJumpInput;
        Find<Button>("Controls/Decorate").Clicked = () => SceneDirector.Go("decorate");
        input.Owner.Add<WalkingKeys>();
        input.SetCursorState(false);
    }

    private void WireProps(HighlightEffectManager highlights)
    {
        // A tap is reported by name, and a home may hold two of a kind.
        foreach ((int number, Prop prop) in props.Index())
        {
            prop.Owner.Name += $" {number}";
            highlights.HighlightEffectList.Add(prop.Outline);
            if (prop is PhotoProp)
                highlights.RefreshFrameImageEffectList(prop.Owner);
        }

        // A press goes through only if the UI it hits is a touch zone; one that hits no UI is
        // dropped as well.
        highlights.Click3DObjEvent = name =>
        {
            // The manager sees every press, also one on a button that lies over the prop.
            if (EventSystem.Raycast(Engine.Input.Pointer.Position)?.Owner.Get<UIVirtualTouchZone>() is null)
                return;
            highlights.PlayClickAudio();
            // Matches the numbered names given above, so a name that belongs to no prop does
            // nothing.
            props.Find(prop => prop.Owner.Name == name)?.Tap(player.Position);
        };
    }

    /// <summary>
    /// A tie goes to the prop that was attached first. Height is left out when checking for the
    /// first step, so a jump on the spot keeps the instructions, and being put back after a fall
    /// shows them again.
    /// </summary>
    private Prop? NearestLitProp()
    {
        (Prop? nearest, float least) = (null, float.MaxValue);
        foreach (Prop prop in props)
        {
            if (prop.Outline.IsOn && Vector3.Distance(prop.Transform.Position, player.Position) is var distance && distance < least)
                (nearest, least) = (prop, distance);
        }

        // Until the first step, how to walk matters more than what there is to tap.
        return player.Position.XZ == start.XZ ? null : nearest;
    }

    private void ShowHint(string text)
    {
        // This runs every frame, so unchanged text skips the measuring and resizing.
        if (hint.Value == text)
            return;

        hint.Value = text;
        UiRect pill = hint.Rect.Parent!;
        // Measured after the new text is set. A text 212.3 wide gets a pill of 213 + 40 = 253.
        pill.Size = pill.Size with { X = MathF.Ceiling(hint.PreferredSize.X) + HintMargin };
    }
}
