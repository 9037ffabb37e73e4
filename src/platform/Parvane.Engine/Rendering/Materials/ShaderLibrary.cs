/*
 * Reads embedded shader text at registration but parses a shader only when Find first asks for it.
 * AddEmbedded fills both tables, and ShaderParser comes back through Include while it expands a
 * source. A name registered again replaces the earlier entry.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Parvane.Engine.Rendering;

/// <summary>The ".glsl" files embedded in registered assemblies: shaders by their name, includes by their file name.</summary>
internal static partial class ShaderLibrary
{
    private static readonly ConcurrentDictionary<string, string> Files = [];
    /// <summary>
    /// Lazy, so a shader may include a file registered after it; a parse that throws is remembered
    /// and throws again.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Lazy<Shader>> Shaders = [];

    public static void AddEmbedded(Assembly assembly)
    {
        foreach (string file in assembly.GetManifestResourceNames().Where(name => name.EndsWith(".glsl", StringComparison.Ordinal)))
        {
            using var reader = new StreamReader(assembly.GetManifestResourceStream(file)!);
            string source = Files[file] = reader.ReadToEnd();
            if (NameLine().Match(source) is { Success: true } name)
                Shaders[name.Groups[1].Value] = new Lazy<Shader>(() => new ShaderParser().Parse(source));
        }
    }

    public static Shader? Find(string name) => Shaders.GetValueOrDefault(name)?.Value;

    public static string Include(string file) =>
        Files.GetValueOrDefault(file) ?? throw new InvalidDataException($"There is no \"{file}\" to include.");

    /// <summary>
    /// Multiline lets the line stand below others; a file without one can only be included.
    /// </summary>
    [GeneratedRegex("^#shader \"(.+)\"", RegexOptions.Multiline)]
    private static partial Regex NameLine();
}
