using Parvane.Avatars;
using Parvane.Engine.Rendering;

namespace Parvane.Game;

/// <summary>The eight default avatars side by side.</summary>
[GameScene("lineup")]
internal sealed class LineupController : SceneController
{
    // In a window narrower than this the view widens, or the row would lose its ends.
    private const float NarrowestAspect = 16f / 9;

    private Camera camera = null!;
    private float authoredView;

    protected override Task Enter()
    {
        camera = Find<Camera>("Main Camera");
        authoredView = camera.FieldOfView;
        float headStart = 0;
        foreach (int role in DefaultAvatar.DefaultMale.Keys)
        {
            foreach (AvatarGender gender in (AvatarGender[])[AvatarGender.Male, AvatarGender.Female])
            {
                // Each is a little further into its idle, so that they do not all breathe as one.
                Figure.LoadDefault(GameScene, gender, role, Find($"Spots/{gender}{role}")).Animator.Advance(headStart += 0.9f);
            }
        }

        return Task.CompletedTask;
    }

    protected override void OnLateFrame() =>
        camera.FieldOfView = Lens.Widened(authoredView, MathF.Max(1, NarrowestAspect / camera.Aspect));
}
