/*
 * Turns key presses into Animator bools, each key clearing the bool that the previous key in the
 * cycle Space, A, B had set.
 */
namespace Parvane.Home;

/// <summary>A developer's aid: tries a cooking prop's animations from the keyboard.</summary>
public sealed class TestScripts : Script
{
    public Animator? ani;

    protected override void OnFrame()
    {
        if (Keyboard.WentDown(Key.Space))
            Switch(on: "Cook", off: "CloseCook");
        if (Keyboard.WentDown(Key.A))
            Switch(on: "OpenCook", off: "Cook");
        if (Keyboard.WentDown(Key.B))
            Switch(on: "CloseCook", off: "OpenCook");
    }

    /// <summary>
    /// Leaves the third bool alone, so Space and then B keeps Cook true beside CloseCook.
    /// </summary>
    private void Switch(string on, string off)
    {
        ani?.SetBool(off, false);
        ani?.SetBool(on, true);
    }
}
