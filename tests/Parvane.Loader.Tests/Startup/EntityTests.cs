/*
 * Checks that disposing one branch while a component's end hook disposes the root still ends the
 * whole tree, though another hook throws.
 */
using Parvane.Framework;

namespace Parvane.Loader.Tests;

public class EntityTests
{
    [Fact]
    public void A_tree_ends_completely_even_when_a_component_releases_the_root_or_throws()
    {
        using var engine = new TestEngine();
        var root = new Scene();
        Ending sibling = root.AddComponent(new Ending(() => throw new InvalidOperationException()));
        Scene place = root.AddComponent(new Scene());
        // Runs while place is being disposed, so the root's disposal starts inside its own
        // child's.
        place.AddComponent(new Ending(root.Dispose));

        place.Dispose();

        Assert.True(root.IsDisposed && sibling.IsDisposed);
        Assert.Null(root.GetComponent<Entity>());
        Assert.Single(engine.TakeExceptions());
    }

    private sealed class Ending(Action onDestroy) : Entity
    {
        protected override void Destroy() => onDestroy();
    }
}
