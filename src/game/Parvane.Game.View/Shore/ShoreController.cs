/*
 * Runs the island scene. Enter finds the scene's objects and connects them: the stick steers the
 * helm, the helm drives the camera's framing, and the sky gets its clock, bar and lamps. From then
 * on OnFrame turns Escape into Pause or Resume, and a short press into a Tap that may shake the
 * tree. Pausing swaps the live camera for a blurred picture and stops time; resuming undoes both
 * and renews the sky's clock. Whether the backdrop is active is the one record of being paused.
 */
using Kelvo.Nature;
using Kelvo.UI;
using Parvane.Components;
using Parvane.Effects;
using Parvane.Engine.Input;
using Parvane.Engine.Physics;
using Parvane.Engine.Rendering;

namespace Parvane.Game;

/// <summary>The island: a boat to sail round it, a tree to shake, and the player's avatar watching from the beach.</summary>
[GameScene("shore")]
internal sealed class ShoreController : SceneController
{
    private const float TapPixels = 12, BlurOffset = 1.5f;

    private Camera camera = null!;
    private ShoreSky sky = null!;
    private TreeShaker tree = null!;
    private RawImage backdrop = null!;
    /// <summary>
    /// Where the last press began; null if that was over the UI or with several fingers down, so
    /// that its release taps nothing.
    /// </summary>
    private Vector2? pressedAt;

    private bool IsPaused => backdrop.Owner.Active;

    protected override Task Enter()
    {
        (camera, tree, backdrop) = (Find<Camera>("Main Camera"), Find<TreeShaker>("Tree"), Find<RawImage>("Pause Screen/Backdrop"));
        tree.OnAwake([]);

        Boat boat = Find<Boat>("Fleet/Boat");
        Helm helm = Owner.Add<Helm>(helm => (helm.Boat, helm.Hazards) = (boat, Find("Hazards")));
        Find<UIVirtualJoystick>("Controls/Stick").joystickOutputEvent += stick => helm.Stick = stick;
        camera.Owner.Add<ShoreCamera>().Helm = helm;

        sky = Owner.Add<ShoreSky>(sky =>
        {
            (sky.UtcSky, sky.FourLooks, sky.Ocean) = (Find<SkyManager>("Sky"), Find("Four Looks"), Find<OceanRenderer>("Ocean"));
            sky.NightLights = Find("Night Lights");
            (sky.Clock, sky.SwitchLabel) = (Find<Text>("Clock/Time"), Find<Text>("Clock/Cycle/Label"));
            sky.DayBar = Find<Kelvo.SceneEffect.ProgressBar>("Day Sign/Bar");
        });
        Find<Button>("Clock/Cycle").Clicked = sky.SwitchCycle;
        Find<Button>("Controls/Pause").Clicked = Pause;
        Find<Button>("Card/Resume").Clicked = Resume;

        // The island does not wait for the server; the avatar arrives once the player is logged in.
        AddAvatar(Find("Avatar Spot"), boat.Transform).Detach();
        return Task.CompletedTask;
    }

    protected override void OnFrame()
    {
        if (Keyboard.WentDown(Key.Escape))
            (IsPaused ? Resume : (Action)Pause)();
        if (Pointer.WentDown)
            pressedAt = EventSystem.IsOverUi() || Touches.Count > 1 ? null : Pointer.Position;
        // A press that ends 12 or more pixels from its start counts as a drag, which turns the
        // camera, and not as a tap.
        if (Pointer.WentUp && pressedAt is { } start && Vector2.Distance(start, Pointer.Position) < TapPixels)
            Tap(start);
    }

    protected override void OnDestroyed()
    {
        // The time scale outlives the scene, so leaving while paused would hand a stopped clock to
        // the next one.
        Time.Scale = 1;
        backdrop?.Picture?.DestroyNow();
    }

    private async Task AddAvatar(SceneObject spot, Transform boat)
    {
        await Server.Ready;
        // The player may have left the island before the server answered, and then there is no
        // spot to dress.
        if (!IsAlive)
            return;
        SceneObject body = Figure.LoadSaved(GameScene, Server.Player.AvatarJson, spot).Character.Body!;
        Gaze gaze = new SceneObject("Gaze", spot).Add<Gaze>(gaze => gaze.Interest = boat);
        AnimationRiggingHelper.LookAt(body.Transform, gaze.Transform);

        // It stands on a painted shade: at this size a true shadow is not worth drawing it twice.
        foreach (Renderer renderer in spot.GetAllInChildren<Renderer>(includeInactive: true))
            renderer.CastsShadows = renderer.ReceivesShadows = false;
    }

    private void Tap(Vector2 pixel)
    {
        // The ray takes in every layer, so whatever stands in front of the tree shields it from
        // the tap.
        if (!Colliders.CastRay(camera.ScreenRay(pixel), out Hit hit, camera.Far, LayerMask.All) || hit.Collider.Owner != tree.Owner)
            return;
        tree.Play([]);
        // Each tap gets its own copy of the petals, so quick taps can overlap.
        tree.Owner.Find("Petals")!.Clone(tree.Owner).Active = true;
    }

    private void Pause()
    {
        // Half size is enough under a blur: 1920 by 1080 becomes 960 by 540. A side of one pixel
        // would halve to 0, hence the minimum.
        var snapshot = new RenderTexture(Math.Max(1, App.ScreenWidth / 2), Math.Max(1, App.ScreenHeight / 2));
        using (var blur = new UIBluring())
            blur.BlurTexture(camera, snapshot, BlurOffset);

        // The snapshot covers the screen, so the camera can rest.
        (backdrop.Picture, backdrop.Owner.Active, camera.Enabled, Time.Scale) = (snapshot, true, false, 0);
    }

    private void Resume()
    {
        backdrop.Picture?.Destroy();
        (backdrop.Picture, backdrop.Owner.Active, camera.Enabled, Time.Scale) = (null, false, true, 1);
        sky.CatchUp();
    }
}
