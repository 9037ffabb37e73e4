/*
 * Sends Space, A, B and Space again to TestScripts and checks after each that just the matching
 * animator flag is set. One animator serves all four presses, so every step also shows that the
 * flag before it was cleared.
 */
using Parvane.Engine.Animation;
using Parvane.Engine.Input;

namespace Parvane.Home.Tests;

public sealed class CookingKeysTests
{
    [Fact]
    public void Each_key_moves_the_prop_on_to_its_next_animation()
    {
        using var engine = new TestEngine();
        Animator cooker = new SceneObject("Cooker").Add<Animator>();
        cooker.Owner.Add<TestScripts>().ani = cooker;
        string[] stages = ["Cook", "OpenCook", "CloseCook"];
        foreach ((Key key, string stage) in new[] { Key.Space, Key.A, Key.B, Key.Space }.Zip([.. stages, "Cook"]))
        {
            engine.Input.Send(new InputEvent(InputKind.KeyDown, Key: key));
            engine.Input.Send(new InputEvent(InputKind.KeyUp, Key: key));
            engine.Step(2);
            Assert.Equal([stage], stages.Where(name => cooker.GetBool(name)));
        }
    }
}
