using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Parvane.Engine.Rendering;

/// <summary>
/// Reads a shader file: GLSL with these lines between it.
/// <code>
/// #shader "Name"      what materials call it
/// #queue 3000         the default render queue
/// #pass Tag           begins a pass; code before the first is shared by all, code before a stage by the pass's stages
/// #blend off|alpha|premultiplied|add|multiply     #cull back|front|off     #depth write|test|off     #color off
/// #vertex  #fragment  #compute                    begins a stage
/// #include "File.glsl"                            once per stage, from any registered assembly
/// </code>
/// Every upper-case name tested with #ifdef, #ifndef or defined() is a keyword. A uniform's initialiser is its default,
/// "out" and "in" between the stages may be declared once as "varying", and a fragment stage writes "outColor".
/// </summary>
internal sealed partial class ShaderParser
{
    private readonly Shader shader = new();
    private readonly StringBuilder shared = new();
    private readonly List<(ShaderPass Pass, StringBuilder Common, Dictionary<string, StringBuilder> Stages)> passes = [];

    public Shader Parse(string source)
    {
        StringBuilder code = shared;
        foreach (string line in source.Split('\n'))
        {
            string[] words = line.Trim().Split(' ', 2);
            code = ApplyDirective(words[0], words.ElementAtOrDefault(1) ?? "", code) ?? code.Append(line).Append('\n');
        }

        foreach ((ShaderPass pass, StringBuilder common, Dictionary<string, StringBuilder> stages) in passes)
        {
            foreach ((string stage, StringBuilder body) in stages)
                pass.Stages[stage] = Expand($"{shared}{common}{body}", []);

            string all = string.Concat(pass.Stages.Values);
            pass.Name = $"{shader.Name}, pass {pass.Tag}";
            pass.Clips = all.Contains("gl_ClipDistance", StringComparison.Ordinal);
            pass.Keywords = [.. Keyword().Matches(all).Select(match => match.Groups[1].Value).Distinct()];
            ReadUniforms(pass, all);
            pass.ReadsDepthTexture = pass.Uniforms.Contains(RenderPipeline.DepthTextureName);
        }

        shader.Passes = [.. passes.Select(entry => entry.Pass)];
        return shader;
    }

    // Guarded rather than left out the second time, since the first may stand in a branch that the preprocessor drops.
    private static string Expand(string code, string[] within) => IncludeLine().Replace(code, match =>
    {
        string file = match.Groups[1].Value, guard = $"included_{Path.GetFileNameWithoutExtension(file)}";
        return within.Contains(file)
            ? ""
            : $"#ifndef {guard}\n#define {guard}\n{Expand(ShaderLibrary.Include(file), [.. within, file])}\n#endif";
    });

    /// <summary>Where the following code goes; null when the line is itself code.</summary>
    private StringBuilder? ApplyDirective(string directive, string argument, StringBuilder code)
    {
        switch (directive)
        {
            case "#shader":
                shader.Name = argument.Trim('"');
                return code;
            case "#queue":
                shader.Queue = int.Parse(argument, CultureInfo.InvariantCulture);
                return code;
            case "#pass":
                passes.Add((new ShaderPass(argument), new StringBuilder(), []));
                return passes[^1].Common;
            case "#vertex" or "#fragment" or "#compute":
                return passes[^1].Stages[directive[1..]] = new StringBuilder();
            case "#blend":
                passes[^1].Pass.Blend = Enum.Parse<BlendMode>(argument, ignoreCase: true);
                return code;
            case "#cull":
                passes[^1].Pass.Cull = Enum.Parse<CullMode>(argument, ignoreCase: true);
                return code;
            case "#depth":
                passes[^1].Pass.Depth = Enum.Parse<DepthMode>(argument, ignoreCase: true);
                return code;
            case "#color":
                passes[^1].Pass.WritesColor = argument != "off";
                return code;
            default:
                return null;
        }
    }

    private void ReadUniforms(ShaderPass pass, string code)
    {
        foreach (Match uniform in Uniform().Matches(code))
        {
            float[] numbers =
                [.. Number().Matches(uniform.Groups[2].Value).Select(match => float.Parse(match.Value, CultureInfo.InvariantCulture))];
            Vector4 value = numbers is [var all] ? new Vector4(all) : new Vector4([.. numbers, 0, 0, 0, 0]);
            shader.Defaults.Set(uniform.Groups[1].Value, value);
            pass.Uniforms.Add(uniform.Groups[1].Value);
        }
    }

    [GeneratedRegex("^#include \"(.+)\"", RegexOptions.Multiline)]
    private static partial Regex IncludeLine();

    [GeneratedRegex(@"(?:#ifn?def\s+|defined\s*\(\s*)([A-Z_][A-Z0-9_]*)\b")]
    private static partial Regex Keyword();

    [GeneratedRegex(@"^uniform\s+\w+\s+(\w+)(?:\s*=\s*(?:vec\d)?([^;]*))?", RegexOptions.Multiline)]
    private static partial Regex Uniform();

    [GeneratedRegex(@"-?\d*\.?\d+(?:e-?\d+)?")]
    private static partial Regex Number();
}
