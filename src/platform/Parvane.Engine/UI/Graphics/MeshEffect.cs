namespace Parvane.Engine.UI;

/// <summary>Rewrites the triangles of the graphic on its object each time they are built.</summary>
public abstract class MeshEffect : Component
{
    public abstract void Modify(List<UiVertex> stream);

    protected void MarkVerticesDirty() => Owner?.Get<Graphic>()?.MarkVerticesDirty();

    protected override void OnEnabled() => MarkVerticesDirty();

    protected override void OnDisabled() => MarkVerticesDirty();
}
