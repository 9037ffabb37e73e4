using System.Reflection;
using System.Runtime.Loader;

namespace Parvane.Packages;

/// <summary>Code loaded from bytes. It sees what was loaded here, then its parent's, then the application's own assemblies.</summary>
public sealed class CodeContext(string name, CodeContext? parent = null) : AssemblyLoadContext(name)
{
    /// <summary>Loads a library, and admits its components to templates and scenes.</summary>
    public Assembly Load(byte[] library, byte[] symbols)
    {
        Assembly assembly = LoadFromStream(new MemoryStream(library), new MemoryStream(symbols));
        TypeRegistry.Register(assembly);
        return assembly;
    }

    /// <summary>This run time compiles whatever it meets, so a metadata library has only to be one.</summary>
    public static void AcceptMetadata(TextAsset library)
    {
        if (library.Bytes is not [(byte)'M', (byte)'Z', ..])
            throw new BadImageFormatException($"{library.Name} is not a library.");
    }

    protected override Assembly? Load(AssemblyName assemblyName) =>
        Assemblies.FirstOrDefault(assembly => assembly.GetName().Name == assemblyName.Name) ?? parent?.Load(assemblyName);
}
