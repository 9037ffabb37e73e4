/*
 * Draws selected squares with graphics on and reads single pixels back to check the outline. Each
 * test builds its scene through Set, selects an owner on the shared Highlighter.Current, then
 * samples points just inside and just outside the square's edges. The second test also dirties the
 * pooled render targets between two pictures.
 */
using Parvane.Engine.Rendering;

namespace Parvane.Engine.Tests.Rendering;

public sealed class HighlighterTests
{
    [Fact]
    public void The_selected_object_alone_is_outlined_in_the_chosen_colour_and_what_stands_in_front_hides_it()
    {
        using var engine = TestEngine.WithGraphics();
        Set.Camera();
        MeshRenderer left = Set.Square(Color.Blue, Vector3.Left), right = Set.Square(Color.Blue, Vector3.Right);
        // Nearer the camera at z -5 and spanning y 0.4 to 1.4, this covers the right square's
        // upper edge, where the outline would otherwise show at y 0.55.
        Set.Square(Color.Green, new Vector3(1, 0.9f, -1));
        Highlighter.Current.SetSelectOutLineColor(Color.White);
        Highlighter.Current.Select(left.Owner);
        Highlighter.Current.Select(right.Owner);
        // Set after the selection, so the new colour has to reach an object that is already
        // selected.
        Highlighter.Current.SetSelectOutLineColor(Color.Red);

        Texture2D picture = engine.Picture();
        Near.Equal(Color.Red, picture.At(1.55f, 0), 0.1f);
        Near.Equal(Color.Red, picture.At(1, -0.55f), 0.1f);
        Near.Equal(Color.Blue, picture.At(1.45f, 0));
        Near.Equal(Color.Black, picture.At(1.9f, 0));
        Near.Equal(Color.Green, picture.At(1, 0.55f));
        Near.Equal(Color.Black, picture.At(-1.55f, 0));

        right.Owner.Require<HighlightEffect>().IsOn = false;
        Near.Equal(Color.Black, engine.Picture().At(1.55f, 0));
    }

    [Fact]
    public void An_outline_takes_nothing_from_what_its_borrowed_targets_held_before()
    {
        using var engine = TestEngine.WithGraphics();
        Set.Camera();
        MeshRenderer square = Set.Square(Color.Blue, Vector3.Right);
        Highlighter.Current.Select(square.Owner);
        Highlighter.Current.SetSelectOutLineColor(Color.Red);
        engine.Picture();

        // The steps borrow a target of the screen's size and two of half its size; these are left white all over.
        RenderTexture[] used = [RenderTexture.Rent(128, 128), RenderTexture.Rent(64, 64), RenderTexture.Rent(64, 64)];
        // The array has rented all three before the loop returns one, so the two of 64 by 64 are
        // distinct targets.
        foreach (RenderTexture target in used)
        {
            Graphics.Clear(target, Color.White);
            target.Return();
        }

        Texture2D picture = engine.Picture();
        Near.Equal(Color.Red, picture.At(1.55f, 0), 0.1f);
        Near.Equal(Color.Blue, picture.At(1, 0));
        foreach (Vector2 beyond in (Vector2[])[new(1.9f, 0), new(1, 0.9f), new(1, -0.9f), new(0.1f, 0)])
            Near.Equal(Color.Black, picture.At(beyond.X, beyond.Y));
    }
}
