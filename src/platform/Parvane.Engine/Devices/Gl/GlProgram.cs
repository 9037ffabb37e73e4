/*
 * Builds one OpenGL program from a pass's stage sources and a set of keywords, and feeds it the
 * values of each draw. The constructor turns the keywords into #define lines, then Link asks the
 * device's program cache and, on a miss, compiles and links the sources. After a successful link
 * the active uniforms and storage blocks are listed once, so that Use has only two arrays to walk.
 * A program that failed keeps both arrays empty and IsUsable false.
 */
using System.Text.RegularExpressions;
using Parvane.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Parvane.Engine.Devices;

/// <summary>One compiled variant of a shader pass. One that fails to compile is reported once and draws nothing.</summary>
internal sealed partial class GlProgram
{
    private readonly GlDevice device;
    private readonly GL gl;
    private readonly uint handle;
    private readonly GlUniform[] uniforms = [];
    private readonly ShaderProperty[] buffers = [];

    public GlProgram(GlDevice device, ShaderPass pass, IEnumerable<string> keywords)
    {
        (this.device, gl) = (device, device.Gl);
        handle = gl.CreateProgram();
        string defines = string.Concat(keywords.Select(keyword => $"#define {keyword}\n"));
        (ShaderType Type, string Source)[] stages = [.. pass.Stages.Select(stage => Source(stage.Key, defines, stage.Value))];
        IsUsable = Link(stages, out string errors);
        if (IsUsable)
            (uniforms, buffers) = (ListUniforms(), ListBuffers(pass));
        else
            EngineLog.Exception(new InvalidDataException($"The shader {pass.Name} does not compile:\n{errors}"));
    }

    public bool IsUsable { get; }

    /// <summary>Makes it current and gives it the draw's values.</summary>
    public void Use(in DrawCall call)
    {
        gl.UseProgram(handle);
        foreach (GlUniform uniform in uniforms)
            uniform.Apply(device, call);
        // A slot is the index in the array, which is also the binding point that ListBuffers gave
        // the block. A value that is no ComputeBuffer is passed on as null.
        for (int slot = 0; slot < buffers.Length; slot++)
            device.BindBuffer(slot, call.Find(buffers[slot]).Reference as ComputeBuffer);
    }

    /// <summary>From the kept binary where there is one that holds, else from the sources, which are then kept.</summary>
    private bool Link((ShaderType Type, string Source)[] stages, out string errors)
    {
        errors = "";
        GlProgramCache? cache = device.ProgramCache;
        // The key covers the final text of each stage, defines and version line included, so two
        // keyword sets that change the text get different keys. Without a cache the key is null,
        // which turns off both loading and storing.
        byte[]? key = cache?.KeyOf(stages.Select(stage => $"{stage.Type}\n{stage.Source}"));
        if (key is not null && cache!.TryLoad(handle, key))
            return true;

        // Attach compiles and attaches as a side effect of this concatenation. It runs for each
        // stage even after one has failed, so the report holds the errors of both.
        errors = string.Concat(stages.Select(stage => Attach(stage.Type, stage.Source)));
        // The hint takes effect at the next link, so it has to come before LinkProgram for the
        // binary to be retrievable by Store.
        if (key is not null)
            gl.ProgramParameter(handle, ProgramParameterPName.BinaryRetrievableHint, 1);
        gl.LinkProgram(handle);
        bool linked = gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) != 0;
        errors += gl.GetProgramInfoLog(handle);
        if (linked && key is not null)
            cache!.Store(handle, key);
        return linked;
    }

    private static (ShaderType Type, string Source) Source(string stage, string defines, string code)
    {
        (ShaderType type, string header) = stage switch
        {
            "vertex" => (ShaderType.VertexShader, "#define VERTEX\n"),
            "fragment" => (ShaderType.FragmentShader, "#define FRAGMENT\nout vec4 outColor;\n"),
            _ => (ShaderType.ComputeShader, ""),
        };
        // Storage blocks and compute shaders need GLSL 4.30, and other stages stay at 3.30. The
        // choice is made per stage, so a vertex stage with a block can be 430 beside a fragment
        // stage at 330.
        int version = type == ShaderType.ComputeShader || BufferBlock().IsMatch(code) ? 430 : 330;
        // The sources say "varying" for what passes between stages: the vertex stage writes it, so
        // it becomes "out", and the fragment stage reads it, so it becomes "in".
        string body = Varying().Replace(code, type == ShaderType.VertexShader ? "out" : "in");
        // GLSL wants #version before anything else, and the defines must precede the body that
        // tests them.
        return (type, $"#version {version} core\n{header}{defines}{body}");
    }

    private string Attach(ShaderType type, string source)
    {
        uint shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        bool compiled = gl.GetShader(shader, ShaderParameterName.CompileStatus) != 0;
        string errors = compiled ? "" : Quote(gl.GetShaderInfoLog(shader), source.Split('\n'));
        gl.AttachShader(handle, shader);
        // An attached shader is only marked for deletion here and lives on until the program lets
        // go of it.
        gl.DeleteShader(shader);
        return errors;
    }

    // Line numbers mean little once includes are expanded, so each is replaced by its line.
    private static string Quote(string log, string[] lines) =>
        LineNumber().Replace(log, match => $"\"{lines.ElementAtOrDefault(int.Parse(match.Groups[1].Value) - 1)?.Trim()}\" ");

    private GlUniform[] ListUniforms()
    {
        List<GlUniform> list = [];
        // The GlUniform constructor sets a sampler's unit with Uniform1, which writes to the
        // current program, so this one must be current first.
        gl.UseProgram(handle);
        for (uint i = 0; i < gl.GetProgram(handle, ProgramPropertyARB.ActiveUniforms); i++)
        {
            string name = gl.GetActiveUniform(handle, i, out int length, out UniformType type);
            // Uniforms inside blocks have location -1 and are skipped. An array is reported as
            // "name[0]" and cut to "name". The unit is the number of samplers listed so far, so
            // the first sampler takes 0 and the next 1, whatever lies between them.
            if (gl.GetUniformLocation(handle, name) is >= 0 and var location)
                list.Add(new GlUniform(gl, name.Split('[')[0], location, type, length, unit: list.Count(uniform => uniform.IsSampler)));
        }

        return [.. list];
    }

    private ShaderProperty[] ListBuffers(ShaderPass pass)
    {
        List<ShaderProperty> list = [];
        // The names come from the source text of the stages together. A block declared in two
        // stages would match twice, hence Distinct.
        foreach (string name in BufferBlock().Matches(string.Concat(pass.Stages.Values)).Select(match => match.Groups[1].Value).Distinct())
        {
            // The index is uint.MaxValue when the linked program has no such block, for instance
            // because a keyword left it out. Such a block takes no slot.
            if (gl.GetProgramResourceIndex(handle, ProgramInterface.ShaderStorageBlock, name) is not uint.MaxValue and var index)
            {
                // The count before adding is the index that the name is about to get, which keeps
                // binding points and array slots equal.
                gl.ShaderStorageBlockBinding(handle, index, (uint)list.Count);
                list.Add(name);
            }
        }

        return [.. list];
    }

    /// <summary>
    /// Captures the block's name: "(std430) readonly buffer Bones" gives "Bones". The parenthesis
    /// must hold std430 alone for a block to be found.
    /// </summary>
    [GeneratedRegex(@"\(std430\)[\w ]* buffer (\w+)")]
    private static partial Regex BufferBlock();

    [GeneratedRegex(@"\bvarying\b")]
    private static partial Regex Varying();

    /// <summary>
    /// Matches a log line that begins like "0:12" or "0(12)" and captures the 12, which Quote turns
    /// into index 11 of the source lines.
    /// </summary>
    [GeneratedRegex(@"^0[:(](\d+)", RegexOptions.Multiline)]
    private static partial Regex LineNumber();
}
