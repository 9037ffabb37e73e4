using System.Reflection;
using Parvane.Engine.Rendering;

namespace Parvane.Engine.Assets;

/// <summary>The types that asset files may name. Nothing else is ever created from a file.</summary>
public static class TypeRegistry
{
    private static readonly Dictionary<string, Type> Types = [];
    private static readonly HashSet<Assembly> Assemblies = [];

    static TypeRegistry() => Register(typeof(TypeRegistry).Assembly);

    /// <summary>
    /// Admits an assembly's components, data assets, authored records and embedded shaders. A later assembly's type
    /// replaces an earlier one of the same name, which is how reloaded code takes over.
    /// </summary>
    public static void Register(Assembly assembly)
    {
        lock (Types)
        {
            if (!Assemblies.Add(assembly))
                return;

            foreach (Type type in assembly.GetTypes().Where(IsStorable))
                Types[type.FullName!] = type;
            ShaderLibrary.AddEmbedded(assembly);
        }
    }

    /// <summary>Registers every assembly that this program ships with and that is built on the engine.</summary>
    public static void RegisterShipped()
    {
        string engine = typeof(TypeRegistry).Assembly.GetName().Name!;
        string family = engine[..engine.IndexOf('.')];
        string[] shipped = (AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES") as string ?? "").Split(Path.PathSeparator);
        foreach (string name in shipped.Select(file => Path.GetFileNameWithoutExtension(file)).Where(name => name.StartsWith(family)))
        {
            var assembly = Assembly.Load(name);
            if (assembly.GetReferencedAssemblies().Any(reference => reference.Name == engine))
                Register(assembly);
        }
    }

    internal static Type Resolve(string name, Type expected)
    {
        lock (Types)
        {
            return Types.TryGetValue(name, out Type? type) && type.IsAssignableTo(expected)
                ? type
                : throw new InvalidDataException($"\"{name}\" is not a registered {expected.Name}.");
        }
    }

    private static bool IsStorable(Type type) =>
        type is { IsAbstract: false, ContainsGenericParameters: false }
        && (type.IsAssignableTo(typeof(EngineObject)) || AuthoredMember.IsRecord(type));
}
