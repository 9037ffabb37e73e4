/*
 * Checks that a home controller whose references are empty finds the camera rig, the camera and
 * the room by itself.
 */
namespace Parvane.Home.Tests;

public sealed class SceneLookupTests
{
    [Fact]
    public void A_controller_without_references_finds_the_rig_and_the_room_among_its_siblings()
    {
        (Transform? Rig, Camera? Camera, SceneObject? Room) authored = default;
        using var scene = new HomeFixture(home =>
        {
            // Kept before the fields are cleared, so the lookup is compared with the very same
            // objects.
            authored = (home.canmerParent, home.RayCamera, home.WallAndFloor);
            home.WallAndFloor!.Name = "WallAndFloor";
            home.WallAndFloor.SetParent(home.Owner.Parent);
            home.canmerParent!.Owner.SetParent(home.Owner.Parent);
            (home.canmerParent, home.RayCamera, home.WallAndFloor) = (null, null, null);
        });

        Assert.Equal(authored, (scene.Home.canmerParent, scene.Home.RayCamera, scene.Home.WallAndFloor));
    }
}
