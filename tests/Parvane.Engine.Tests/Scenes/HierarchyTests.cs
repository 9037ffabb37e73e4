/*
 * Checks how transforms combine along a parent chain and how objects are looked up by path and
 * tag. Each test builds a small tree on the stage of a fresh engine, changes the parent or the
 * active state, and reads poses or search results back.
 */
namespace Parvane.Engine.Tests.Scenes;

public sealed class HierarchyTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_child_follows_its_parent_and_keeps_its_world_pose_when_it_leaves()
    {
        var parent = new SceneObject("parent");
        Transform child = new SceneObject("child", parent).Transform;
        child.LocalPosition = Vector3.Forward;
        Near.Equal(Vector3.Forward, child.Position);

        parent.Transform.SetLocal(Vector3.Up, Rotations.Euler(0, 90, 0), new Vector3(2));
        // The parent's scale of 2 doubles the unit offset, its quarter turn lays it along X, and
        // its position lifts it by 1.
        Near.Equal(new Vector3(2, 1, 0), child.Position);

        child.Owner.SetParent(null);
        Near.Equal(new Vector3(2, 1, 0), child.LocalPosition);
        Near.Equal(new Vector3(0, 90, 0), child.LocalEuler, 0.01f);
        Near.Equal(new Vector3(2), child.LocalScale);

        child.Owner.SetParent(parent);
        // Joining again keeps the world scale of 2, so the local scale becomes 2 / 2 = 1.
        Near.Equal(Vector3.One, child.LocalScale);
        // The child is below the parent by now, so this would close a loop.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child.Owner));
    }

    [Fact]
    public void The_stage_finds_active_objects_only_but_a_parent_finds_all_its_children()
    {
        var root = new SceneObject("root");
        // Begins with "Body" and comes before it among the children, so a search that compared
        // mere prefixes would go astray.
        var bodyguard = new SceneObject("Bodyguard", root);
        var head = new SceneObject("Head", new SceneObject("Body", root)) { Tag = "Player" };

        Assert.Same(head, Stage.Find("Body/Head"));
        Assert.Same(head, Stage.FindTagged("Player"));
        Assert.Same(bodyguard, Stage.Find("/root/Bodyguard"));
        // A leading slash ties the path to a root, and Body is not one.
        Assert.Null(Stage.Find("/Body"));

        // Head itself stays switched on; its inactive parent is enough to hide it from the stage.
        head.Parent!.Active = false;
        Assert.Null(Stage.Find("root/Body/Head"));
        Assert.Same(head, root.Find("Body/Head"));
    }
}
