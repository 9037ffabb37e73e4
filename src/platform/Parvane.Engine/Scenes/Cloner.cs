using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Parvane.Engine.Scenes;

/// <summary>Copies a tree of objects with its authored values. References into the tree follow it; assets are shared.</summary>
internal sealed class Cloner
{
    // Weak, so that the types of replaced game code can be unloaded.
    private static readonly ConditionalWeakTable<Type, ListShape> ListShapes = [];

    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Source, Component Copy)> components = [];

    // A home that loads places thousands of pieces, each a copy: their tables are kept for the next copy on the thread,
    // rather than grown afresh each time. One in use is not shared, should a copied constructor copy in turn.
    private const int KeptEntries = 4096;

    [ThreadStatic]
    private static Cloner? spare;

    /// <summary>The copy is a template, so none of its components has woken.</summary>
    public static SceneObject Copy(SceneObject root)
    {
        Cloner cloner = spare ?? new Cloner();
        spare = null;
        try
        {
            SceneObject copy = cloner.CopyTree(root, null);
            foreach ((Component source, Component target) in cloner.components)
                cloner.CopyMembers(source, target);
            return copy;
        }
        finally
        {
            // A table grown by one large tree would cost its whole size to clear at every small copy after it.
            if (cloner.copies.Count <= KeptEntries)
            {
                cloner.copies.Clear();
                cloner.components.Clear();
                spare = cloner;
            }
        }
    }

    private SceneObject CopyTree(SceneObject source, SceneObject? parent)
    {
        SceneObject copy = parent is null ? SceneObject.Template(source.Name) : new SceneObject(source.Name, parent);
        (copy.Layer, copy.Tag, copy.Active) = (source.Layer, source.Tag, source.Active);
        copy.Transform.SetLocal(source.Transform.LocalPosition, source.Transform.LocalRotation, source.Transform.LocalScale);
        copies[source] = copy;
        copies[source.Transform] = copy.Transform;
        foreach (Component component in source.Components)
        {
            Component twin = copy.Add(component.GetType());
            twin.Enabled = component.Enabled;
            copies[component] = twin;
            components.Add((component, twin));
        }

        foreach (SceneObject child in source.Children)
            CopyTree(child, copy);
        return copy;
    }

    private void CopyMembers(object source, object target)
    {
        foreach (CopyPlan.Step step in CopyPlan.Of(source.GetType()).Steps)
        {
            if (step.Fields is { } fields)
                fields(source, target);
            else
                step.Member!.Set(target, CopyValue(step.Member.Get(source)));
        }
    }

    private object? CopyValue(object? value)
    {
        if (value is null or string or ValueType)
            return value;
        if (copies.TryGetValue(value, out object? known))
            return known;

        return value switch
        {
            EngineObject => value,
            IList list => CopyList(list),
            _ => CopyRecord(value),
        };
    }

    /// <summary>
    /// An array or list of the same type, with copies of the elements that are records. How to copy each type of list is
    /// found once: a constructor found by its arguments, or the element type asked of the type, at each copy would
    /// allocate as it went, once for every list of every piece that a home loads.
    /// </summary>
    private IList CopyList(IList list)
    {
        ListShape shape = ListShapes.GetValue(list.GetType(), ListShape.Of);
        IList copy = shape.Duplicate(list);
        if (shape.HoldsReferences)
        {
            for (int i = 0; i < copy.Count; i++)
                copy[i] = CopyValue(copy[i]);
        }

        return copy;
    }

    private static IList CopyListOf<T>(IList list) => new List<T>((List<T>)list);

    private sealed record ListShape(Func<IList, IList> Duplicate, bool HoldsReferences)
    {
        public static ListShape Of(Type type) => new(
            type.IsArray ? static array => (IList)((Array)array).Clone()
            : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)
                ? typeof(Cloner).GetMethod(nameof(CopyListOf), BindingFlags.NonPublic | BindingFlags.Static)!
                    .MakeGenericMethod(type.GenericTypeArguments).CreateDelegate<Func<IList, IList>>()
            : static source => (IList)Activator.CreateInstance(source.GetType(), source)!,
            AuthoredMember.ElementOf(type) is { IsValueType: false });
    }

    private object CopyRecord(object record)
    {
        object copy = copies[record] = Activator.CreateInstance(record.GetType(), nonPublic: true)!;
        CopyMembers(record, copy);
        return copy;
    }
}
