using System.Reflection;
using System.Runtime.CompilerServices;

namespace Parvane.Engine.Scenes;

/// <summary>One authored field or property of a component, a record or a data asset.</summary>
internal sealed record AuthoredMember(string Name, Type Type, Func<object?, object?> Get, Action<object?, object?> Set)
{
    /// <summary>The field that the member is, or null for a property.</summary>
    public FieldInfo? Field { get; private init; }

    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Weak, so that the types of replaced game code can be unloaded.
    private static readonly ConditionalWeakTable<Type, AuthoredMember[]> Cache = [];

    /// <summary>The authored members of a type, those of its bases first.</summary>
    public static AuthoredMember[] Of(Type type) => Cache.GetValue(type, static type => [.. Collect(type)]);

    public static bool IsRecord(Type type) => type.IsDefined(typeof(AuthoredAttribute), inherit: true);

    /// <summary>The element type of an array or a list, else null.</summary>
    public static Type? ElementOf(Type type) =>
        type.IsSZArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0]
        : null;

    private static IEnumerable<AuthoredMember> Collect(Type type)
    {
        if (type.BaseType is { } baseType)
        {
            foreach (AuthoredMember inherited in Of(baseType))
                yield return inherited;
        }

        foreach (FieldInfo field in type.GetFields(Declared))
        {
            bool byDefault = field is { IsPublic: true, IsInitOnly: false } && !field.IsDefined(typeof(NotAuthoredAttribute));
            if (IsMarked(field, field.FieldType) || (byDefault && CanBeAuthored(field.FieldType)))
                yield return new AuthoredMember(field.Name, field.FieldType, field.GetValue, field.SetValue) { Field = field };
        }

        foreach (PropertyInfo property in type.GetProperties(Declared).Where(property => IsMarked(property, property.PropertyType)))
            yield return new AuthoredMember(property.Name, property.PropertyType, property.GetValue, property.SetValue);
    }

    private static bool IsMarked(MemberInfo member, Type type)
    {
        bool marked = member.IsDefined(typeof(AuthoredAttribute), inherit: false);
        if (marked && !CanBeAuthored(type))
            throw new InvalidOperationException($"{member.DeclaringType}.{member.Name} is marked as authored, but a {type} cannot be.");
        return marked;
    }

    private static bool CanBeAuthored(Type type) =>
        ElementOf(type) is { } element
            ? CanBeAuthored(element)
            : type.IsValueType || type == typeof(string) || type.IsAssignableTo(typeof(EngineObject)) || IsRecord(type);
}
