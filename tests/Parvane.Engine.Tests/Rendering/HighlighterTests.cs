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
        Set.Square(Color.Green, new Vector3(1, 0.9f, -1));
        Highlighter.Current.SetSelectOutLineColor(Color.White);
        Highlighter.Current.Select(left.Owner);
        Highlighter.Current.Select(right.Owner);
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
}
