using Parvane.AvatarEditor;
using Parvane.Effects;
using Parvane.Engine.Animation;
using Parvane.Engine.Rendering;

namespace Parvane.Game;

/// <summary>The transition screen, then the entry show on the player's avatar, then the ways on.</summary>
[GameScene("show")]
internal sealed class ShowController : SceneController
{
    private const float TransitionSeconds = 1.2f, FadeSeconds = 0.35f;

    // Half the width, in metres, that must stay in view at the avatar's distance when the window is narrow.
    private const float HalfStage = 1.35f;

    private static readonly string[] SkyBands = ["_Zenith", "_Horizon", "_Ground"];

    private Camera camera = null!;
    private float authoredFieldOfView;

    protected override Task Enter()
    {
        camera = Find<Camera>("Main Camera");
        authoredFieldOfView = camera.FieldOfView;
        foreach (Button way in Find("Ways").GetAllInChildren<Button>(includeInactive: true))
            way.Clicked = () => SceneDirector.Go(way.Owner.Name);

        ExcessiveSceneUI transition = Find<ExcessiveSceneUI>("Transition");
        transition.SetOnClick(() => new Tween(transition, TransitionSeconds, t => transition.percentImage.Fill = t)
        {
            Completed = () => BeginShow(transition),
        });
        transition.Show();
        Run(LoadAvatar());
        return Task.CompletedTask;
    }

    protected override void OnLateFrame()
    {
        float needed = 2 * MathF.Atan(HalfStage / camera.Aspect / camera.Transform.Position.Z) * Scalar.ToDegrees;
        camera.FieldOfView = MathF.Max(authoredFieldOfView, needed);
    }

    private static void BeginShow(ExcessiveSceneUI transition)
    {
        UiRect sheet = transition.Owner.Require<UiRect>();
        _ = new Tween(sheet, FadeSeconds, t => sheet.Tint = Color.White with { A = 1 - t })
        {
            Completed = () => sheet.Owner.Active = false,
        };
        transition.CurCanvasObj!.Active = true;
        CharacterDissolvingLogic.Instance!.Enabled = true;
    }

    /// <summary>The card goes out at once, so the sky behind it begins as dark as the card and brightens.</summary>
    private void Dawn(float seconds)
    {
        Material day = SceneLighting.Current.Sky!, sky = camera.Sky = day.Copy();
        void Blend(float t)
        {
            foreach (string band in SkyBands)
                sky.Properties.Set(band, Color.Mix(camera.Background, day.GetColor(band), t));
        }

        Blend(0);
        new Tween(camera, seconds, Blend).Easing = Easing.In;
    }

    private static void OfferWays()
    {
        SceneObject ways = Find("Ways");
        (ways.Active, ways.Transform.LocalScale) = (true, new Vector3(0.7f));
        Tween.Scale(ways.Transform, Vector3.One, FadeSeconds).Easing = Easing.OutBack;
        Log.Info("Entry show over");
    }

    // Without the server the show holds at its sketch, and goes on by itself once the avatar is known. With it the avatar
    // is dressed and drawn once before the first frame, behind the curtain, rather than in a frame of the show.
    private IEnumerator<Wait> LoadAvatar()
    {
        if (!Server.Ready.IsCompleted)
            yield return Wait.Until(() => Server.Ready.IsCompleted);
        Figure figure = Figure.LoadSaved(GameScene, Server.Player.AvatarJson, Find("Avatar"));

        // The show finds only active renderers, so the avatar is hidden from the camera instead of switched off.
        LayerMask everything = camera.CullingMask;
        figure.Root.Tree().ForEach(part => part.Layer = Layers.Named("Avatar"));
        camera.CullingMask &= ~LayerMask.Of("Avatar");

        CharacterDissolvingLogic show = CharacterDissolvingLogic.Instance!;
        show.BeforeShowHumanModelClbk = () =>
        {
            camera.CullingMask = everything;
            Dawn(show.showHumanModel.duration + show.showStructure.duration);
        };
        show.AfterShowSceneModelClbk = OfferWays;
        show.BindResources(figure.Root, Find("Stage"));
    }
}
