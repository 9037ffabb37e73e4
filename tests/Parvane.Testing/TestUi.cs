using Parvane.Engine.UI;

namespace Parvane.Testing;

/// <summary>A bare overlay canvas with an event system, one unit to the pixel.</summary>
public sealed class TestUi(TestEngine engine)
{
    public Canvas Canvas { get; } =
        new SceneObject("Canvas").Add<EventSystem>().Owner.Add<Canvas>(canvas => canvas.ReferenceSize = App.ScreenSize);

    /// <summary>A component on a new rectangle, placed from its parent's lower left corner.</summary>
    public T Add<T>(Rect area, Component? parent = null, Action<T>? author = null) where T : Component, new()
    {
        var node = new SceneObject(typeof(T).Name, (parent ?? Canvas).Owner);
        node.Add<UiRect>().Pin(Vector2.Zero, area.Min, area.Size);
        return node.Add(author);
    }

    /// <summary>As <see cref="Add"/>, with an image to be hit at, and drawn once so that it can be.</summary>
    public T AddControl<T>(Rect area, Component? parent = null, Action<T>? author = null) where T : Component, new()
    {
        T control = Add<Image>(area, parent).Owner.Add(author);
        engine.Step();
        return control;
    }
}
