using Parvane.Engine.Animation;

namespace Parvane.Game;

/// <summary>Short ways to the pieces of an authored screen.</summary>
internal static class UiParts
{
    public static T Part<T>(this Component whole, string path) where T : class =>
        (whole.Owner.Find(path) ?? throw new InvalidOperationException($"{whole.Owner} has no \"{path}\".")).Require<T>();

    /// <summary>An active copy of a hidden template, beside it.</summary>
    public static T Copy<T>(this T template, string name) where T : Component
    {
        SceneObject copy = template.Owner.Clone(template.Owner.Parent);
        (copy.Name, copy.Active) = (name, true);
        return copy.Require<T>();
    }

    /// <summary>Answers a list's questions through the adapter on its object.</summary>
    public static void Fill(this ScrollList list, Func<int> count, Func<int, float> sizeOf, Func<int, CellView> cellFor)
    {
        ScrollerDelegateAdapter source = list.Owner.Require<ScrollerDelegateAdapter>();
        source.getNumberOfCellsDelegate = _ => count();
        source.getCellViewSizeDelegate = (_, index) => sizeOf(index);
        source.getCellViewDelegate = (_, index, _) => cellFor(index);
        list.Source = source;
    }

    /// <summary>Springs up to its full size.</summary>
    public static void Pop(this UiRect part)
    {
        part.Transform.LocalScale = new Vector3(0.85f);
        Tween.Scale(part.Transform, Vector3.One, 0.25f).Easing = Easing.OutBack;
    }
}
