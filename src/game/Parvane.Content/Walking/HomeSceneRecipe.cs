/*
 * Builds the home scene and writes it as one asset. Build lays out the rooms first, then two
 * avatars that share AddWalker, then the camera, the fittings and the on-screen controls. The
 * player comes before the camera and the controls, because the camera follows a target that hangs
 * on the player and the controls feed the player's input component. A single WalkingSounds
 * supplies the clips for the feet, the highlights and the fittings. The scene is written at the
 * very end, once everything has been added to it.
 */
using Parvane.Components;
using Parvane.Content.Home;
using Parvane.Content.Home.Art;
using Parvane.Content.UiKit;
using Parvane.Effects;
using Parvane.Engine.Audio;
using Parvane.Engine.Physics;
using Parvane.Engine.UI;
using Tovarin;

namespace Parvane.Content.Walking;

/// <summary>The home to walk through. The game code furnishes it and puts avatars into "Player" and "Visitor".</summary>
public sealed partial class HomeSceneRecipe : ContentRecipe
{
    // As wide as the controller's ground test and a little more, so that a wall beside the avatar never counts as ground.
    private const float BodyRadius = 0.3f, BodyHeight = 1.5f;

    public override int Order => 20;

    public override void Build(ContentOutput output)
    {
        var scene = new SceneAsset();
        var sounds = new WalkingSounds(output.Writer);
        SceneObject room = HomeSet.AddTo(scene, output);
        // Each child of "Walls" must have a child "Window" and a renderer of its own, or the build
        // stops here with an exception.
        foreach (SceneObject wall in room.Find("Walls")!.Children)
        {
            wall.Layer = Layers.Named("HidableOccluder");
            wall.Find("Window")!.Active = false;

            // From inside, the walls fill half the screen, and hardly a shadow falls on them.
            wall.Require<Renderer>().ReceivesShadows = false;
        }

        // Kept, because the camera needs its follow target and the controls need its input.
        ThirdPersonController player = AddPlayer(scene, sounds);
        AddVisitor(scene, sounds);
        AddCamera(scene, player, sounds);
        AddFittings(scene.Add("Fittings"), sounds);
        AddControls(Ui.Screen(scene.Contents, "Controls"), player._input);
        output.Writer.Write(ScenePath("home"), scene);
    }

    /// <summary>
    /// Makes what both avatars share: feet that sound, a spot for a shadow, input, and a capsule
    /// driven by the controller. The offset counts from the middle of the house and the yaw is in
    /// degrees. The avatar's body is not added here.
    /// </summary>
    private static ThirdPersonController AddWalker(SceneAsset scene, string name, Vector3 offset, float yaw, WalkingSounds sounds)
    {
        SceneObject walker = scene.Contents.Child(name, House.Middle + offset, new Vector3(0, yaw, 0));
        walker.Layer = Layers.Named("Avatar");
        walker.Add<AudioSource>(feet => (feet.Clip, feet.Volume) = (sounds.Footstep, 0.3f));
        // Turned 90 degrees about x, so that the upright sprite lies flat on the floor.
        walker.Child("Shadow", euler: new Vector3(90, 0, 0)).Add<SpriteRenderer>(spot =>
            (spot.Sprite, spot.Color) = (SoftSpot(metres: 0.95f), Palette.Plum with { A = 0.42f }));
        return walker.Add<ThirdPersonController>(controller =>
        {
            controller._input = walker.Add<TovarinInputs>(input => input.cursorLocked = false);
            // The centre sits at half the height, 0.75, so that the capsule's lower end touches
            // the walker's origin, which is at floor level.
            controller._controller = walker.Add<CharacterCapsule>(body =>
                (body.Center, body.Radius, body.Height) = (Vector3.Up * BodyHeight / 2, BodyRadius, BodyHeight));
        });
    }

    /// <summary>
    /// The texture is 64 pixels wide, so 64 / metres pixels per unit makes the sprite as wide as
    /// asked: for 0.95 m that is about 67 pixels to the metre. The alpha depends only on the
    /// distance from the centre, which gives a round spot.
    /// </summary>
    private static Sprite SoftSpot(float metres) => new()
    {
        Texture = Texture2D.Paint(64, 64, uv =>
            Color.White with { A = Scalar.SmoothFraction(0.5f, 0.1f, Vector2.Distance(uv, Ui.Centre)) }),
        PixelsPerUnit = 64 / metres,
    };

    private static ThirdPersonController AddPlayer(SceneAsset scene, WalkingSounds sounds)
    {
        ThirdPersonController player = AddWalker(scene, "Player", new Vector3(0.4f, 0, 0.5f), yaw: 38, sounds);
        // The target hangs 1.1 above the feet and is turned half round from the player, so that
        // the view begins on the avatar's front.
        player.FollowCameraTarget = player.Owner.Child("Camera target", Vector3.Up * 1.1f, new Vector3(0, 180, 0));
        (player._followTargetPitch, player.BottomClamp) = (20, -5);
        player.Owner.Add<BasicRigidBodyPush>(push => (push.canPush, push.pushLayers) = (true, LayerMask.Of("Building")));
        return player;
    }

    private static void AddVisitor(SceneAsset scene, WalkingSounds sounds)
    {
        // Its capsule nudges the ball and nothing else: it could pin the player to a wall, or switch the radio.
        ThirdPersonController visitor = AddWalker(scene, "Visitor", new Vector3(0.9f, 0, -2.3f), yaw: 20, sounds);
        (visitor._controller.IncludeLayers, visitor._controller.ExcludeLayers) = (LayerMask.Of("Building"), LayerMask.All);

        UiRect tag = Ui.Sign(visitor.Owner, "Name tag", new Vector2(96, 36), metresPerUnit: 0.0034f);
        // Hangs at 1.8, which is 0.3 above the top of the capsule. At 0.0034 m per unit the sign
        // is about 0.33 m wide and 0.12 m high.
        tag.Transform.LocalPosition = Vector3.Up * (BodyHeight + 0.3f);
        tag.Owner.Add<UILookCamera>();
        Image ground = tag.Box("Ground", Palette.Violet, 18);
        ground.RaycastTarget = false;
        ground.Rect.Label("Name", "Robin", 22, 0.5f, bold: true, Color.White);
    }

    private static void AddCamera(SceneAsset scene, ThirdPersonController player, WalkingSounds sounds)
    {
        Transform target = player.FollowCameraTarget.Transform;
        Camera camera = SceneKit.MainCamera(scene.Contents, target.Position + Vector3.Forward, target.Position, fieldOfView: 46);

        // The walls hide the meadow behind them; one that fades to show the player stops hiding it.
        camera.OcclusionCulling = true;
        // Only the floor is named as an obstacle. The walls lie on another layer and are left to
        // the line-of-sight object below, which watches the same target.
        camera.Owner.Add<FollowCamera>(follow =>
            (follow.Target, follow.Distance, follow.Obstacles) = (target, 4.2f, LayerMask.Of("Floor")));
        scene.Add("Line of sight").Add<OccludedVisible>().followed = target;

        SceneObject highlights = scene.Add("Highlights");
        highlights.Add<AudioSource>(click => (click.Clip, click.Volume) = (sounds.Click, 0.4f));
        // Highlights are looked for on the layers "Building" and "Ornaments", so an object on
        // another layer is outside this mask.
        highlights.Add<HighlightEffectManager>(manager =>
            (manager.MainSceneCamera, manager.playerTransform, manager.raycastLayerMask) =
                (camera, player.Transform, LayerMask.Of("Building", "Ornaments")));
    }
}
