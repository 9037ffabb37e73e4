/*
 * Builds the scene for furnishing the home and writes it out as "decorate". Build makes the house,
 * the cameras and the placer first, because HomeBuild is then pointed at the room, the rig and the
 * rig's camera, and the controls after it are handed that HomeBuild. The scene is put together in
 * memory and written once, as the last step, so anything added after that would be lost.
 */
using Brakmoor.Features.Runtime.Buildings.Placer;
using Brakmoor.Features.Runtime.Buildings.Placer.InputHandler;
using Parvane.Content.Home.Art;
using Parvane.Content.Sounds;
using Parvane.Content.UiKit;
using Parvane.Engine.Audio;
using Parvane.Engine.UI;
using Parvane.Home;
using VandrelEngine;

namespace Parvane.Content.Home;

/// <summary>The scene in which the player furnishes the home.</summary>
public sealed partial class DecorateRecipe : ContentRecipe
{
    /// <summary>
    /// Used for the camera and for the starting nowMultiTouchDistance, so that both begin at the
    /// same value.
    /// </summary>
    private const float FieldOfView = 36;

    public override void Build(ContentOutput output)
    {
        var scene = new SceneAsset();
        // Loads piece templates from the output's library, so HomeItemsRecipe must have written
        // them by now.
        SceneObject room = HomeSet.AddHouse(scene, output);
        CameraInputTouch rig = AddCameras(scene);
        AddPlacer(scene, rig.mapCamera, output.Writer);

        UiRect screen = Ui.Screen(scene.Contents, "Screen");
        UiRect tools = screen.Node("BuildUI");
        HomeBuild home = screen.Node("HomeBuild").Owner.Add<HomeBuild>();
        (home.BuildUI, home.WallAndFloor, home.canmerParent, home.RayCamera) = (tools.Owner, room, rig.Transform, rig.mapCamera);
        home.dataInit = AddItemPanel(tools, output);
        AddCameraControls(tools, home, rig);
        AddSaveControls(screen, tools, home);
        AddFloatingPanel(home);
        AddSettlement(home);
        AddFeedback(screen, home);
        AddLeavingDialog(screen);
        output.Writer.Write(ScenePath("decorate"), scene);
    }

    private static CameraInputTouch AddCameras(SceneAsset scene)
    {
        // Shown while the decorating view is closed.
        SceneObject overview =
            SceneKit.MainCamera(scene.Contents, House.Middle + new Vector3(10, 9.5f, 15), House.Middle + new Vector3(0, 0, 1.6f)).Owner;
        (overview.Name, overview.Active) = ("Overview", false);

        SceneObject rig = scene.Contents.Child("EditorCameraParent", new Vector3(4.5f, 4, -3.4f), new Vector3(0, 212, 0));
        Camera camera = SceneKit.MainCamera(rig, new Vector3(0, 7.6f, -14.9f), rig.Transform.Position, FieldOfView);
        // The rig starts within these limits: x 4.5 is midway between Left 0 and Right 9, and z
        // -3.4 lies between Back -8 and Forward 5.
        return rig.Add<CameraInputTouch>(touch =>
        {
            (touch.mapCamera, touch.nowMultiTouchDistance, touch.Rrate, touch.rote) = (camera, FieldOfView, 18, 0.41f);
            (touch.Left, touch.Right, touch.Back, touch.Forward) = (0, 9, -8, 5);
        });
    }

    private static void AddPlacer(SceneAsset scene, Camera camera, AssetWriter writer)
    {
        SceneObject holder = scene.Add("BuildingPlacer");
        BuildingPlacer placer = holder.Add<BuildingPlacer>();
        holder.Add<MobileInputHandler>().m_Placer = placer;
        BuildingPlacer.RaycastSettings ray = placer.GetRaycastSettings;
        (ray.m_Camera, ray.m_ViewType, ray.m_Distance, ray.m_Through) =
            (camera, BuildingPlacer.RaycastSettings.RaycastType.TOP_DOWN_VIEW, 60, true);

        // The name becomes the file name, so two sounds sharing one would be written to the same
        // path.
        AudioClip Clip(string name, Sound sound) => writer.Write($"{Bundles}Home/Sounds/{name}.wav", sound.ToClip(0.5f));
        Sound thud = Sound.Tone(0.12f, 170, 80).Struck() + Sound.Noise(0.06f, 600).Struck().Gain(0.6f);
        BuildingPlacer.AudioSettings audio = placer.GetAudioSettings;
        audio.m_AudioSource = holder.Add<AudioSource>();
        // Gives Place72, Place76 and Place79: the same thud each time, with a chime of its own
        // note starting 0.04 later.
        audio.m_PlacingClips = [.. ((int[])[72, 76, 79])
            .Select(note => Clip($"Place{note}", thud + Sound.Chime(0.4f, Sound.Note(note)).Gain(0.4f).After(0.04f)))];
        audio.m_EditingClips = [Clip("PickUp", Sound.Tone(0.12f, 380, 760).Struck(0.02f))];
        audio.m_DestroyClips =
            [Clip("PutAway", Sound.Tone(0.2f, 620, 220).Struck(0.01f) + Sound.Noise(0.2f, 2500).Struck(0.03f).Gain(0.4f))];
    }
}
