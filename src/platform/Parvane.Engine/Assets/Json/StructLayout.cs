using System.Reflection;
using System.Runtime.CompilerServices;

namespace Parvane.Engine.Assets;

/// <summary>Vectors, colours and other small structs are stored as the array of their fields, in declaration order.</summary>
internal static class StructLayout
{
    private static readonly ConditionalWeakTable<Type, FieldInfo[]> Cache = [];

    public static bool IsScalar(Type type) => type.IsPrimitive || type == typeof(string) || type == typeof(decimal) || type == typeof(Guid);

    public static FieldInfo[] FieldsOf(Type type) => Cache.GetValue(type, static type =>
        [.. type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).OrderBy(field => field.MetadataToken)]);
}
