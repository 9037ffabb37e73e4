using System.Collections;

namespace Parvane.Engine.Scenes;

/// <summary>Copies a tree of objects with its authored values. References into the tree follow it; assets are shared.</summary>
internal sealed class Cloner
{
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Source, Component Copy)> components = [];

    /// <summary>The copy is a template, so none of its components has woken.</summary>
    public static SceneObject Copy(SceneObject root)
    {
        var cloner = new Cloner();
        SceneObject copy = cloner.CopyTree(root, null);
        foreach ((Component source, Component target) in cloner.components)
            cloner.CopyMembers(source, target);
        return copy;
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
        foreach (AuthoredMember member in AuthoredMember.Of(source.GetType()))
            member.Set(target, CopyValue(member.Get(source)));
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
            Array array => CopyElements((IList)array.Clone()),
            IList list => CopyElements((IList)Activator.CreateInstance(list.GetType(), list)!),
            _ => CopyRecord(value),
        };
    }

    private IList CopyElements(IList list)
    {
        if (AuthoredMember.ElementOf(list.GetType()) is { IsValueType: false })
        {
            for (int i = 0; i < list.Count; i++)
                list[i] = CopyValue(list[i]);
        }

        return list;
    }

    private object CopyRecord(object record)
    {
        object copy = copies[record] = Activator.CreateInstance(record.GetType(), nonPublic: true)!;
        CopyMembers(record, copy);
        return copy;
    }
}
