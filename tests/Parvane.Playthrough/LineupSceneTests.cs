/*
 * Loads the "lineup" scene and checks each avatar's parent name, its five valid parts and its idle
 * motion.
 */
using Parvane.Avatars;

namespace Parvane.Playthrough;

public sealed class LineupSceneTests
{
    [Fact]
    public void The_eight_default_avatars_stand_dressed_on_their_spots_and_idle()
    {
        using var game = new GameRun("lineup");
        List<AvatarDataPart> avatars = Stage.FindAll<AvatarDataPart>();
        Assert.Equal(8, avatars.Count);
        Assert.All(avatars, avatar =>
        {
            Assert.Equal($"{avatar.GetAvatarGender()}{avatar.roleId}", avatar.Owner.Parent!.Name);
            Assert.Equal(5, avatar.AllPart.Values.Count(part => part.ResourceDes is not null && part.IsCptValid()));

            Transform head = avatar.Owner.FindDescendant("Bip001 Head")!.Transform;
            // The head's world matrix is taken before and after 0.3 seconds of engine time, so an
            // avatar frozen in its pose fails.
            Matrix4x4 before = head.LocalToWorld;
            game.Engine.Run(0.3);
            Assert.NotEqual(before, head.LocalToWorld);
        });
    }
}
