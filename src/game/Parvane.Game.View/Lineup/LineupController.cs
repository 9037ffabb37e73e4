using Parvane.Avatars;

namespace Parvane.Game;

/// <summary>The eight default avatars side by side.</summary>
[GameScene("lineup")]
internal sealed class LineupController : SceneController
{
    protected override Task Enter()
    {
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
}
