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

    public GlProgram(GlDevice device, ShaderPass pass, IEnumerable<string> keywords)
    {
        (this.device, gl) = (device, device.Gl);
        handle = gl.CreateProgram();
        string defines = string.Concat(keywords.Select(keyword => $"#define {keyword}\n"));
        string errors = string.Concat(pass.Stages.Select(stage => Attach(stage.Key, defines, stage.Value)));
        gl.LinkProgram(handle);
        IsUsable = gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) != 0;
        if (IsUsable)
            uniforms = ListUniforms();
        else
            EngineLog.Exception(new InvalidDataException($"The shader {pass.Name} does not compile:\n{errors}{gl.GetProgramInfoLog(handle)}"));
    }

    public bool IsUsable { get; }

    /// <summary>Makes it current and gives it the draw's values.</summary>
    public void Use(in DrawCall call)
    {
        gl.UseProgram(handle);
        foreach (GlUniform uniform in uniforms)
            uniform.Apply(device, call);
    }

    private string Attach(string stage, string defines, string code)
    {
        (ShaderType type, string header) = stage switch
        {
            "vertex" => (ShaderType.VertexShader, "#version 330 core\n#define VERTEX\n"),
            "fragment" => (ShaderType.FragmentShader, "#version 330 core\n#define FRAGMENT\nout vec4 outColor;\n"),
            _ => (ShaderType.ComputeShader, "#version 430 core\n"),
        };
        string source = header + defines + Varying().Replace(code, type == ShaderType.VertexShader ? "out" : "in");
        uint shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        string errors = gl.GetShader(shader, ShaderParameterName.CompileStatus) != 0 ? "" : Quote(gl.GetShaderInfoLog(shader), source.Split('\n'));
        gl.AttachShader(handle, shader);
        gl.DeleteShader(shader);
        return errors;
    }

    // Line numbers mean little once includes are expanded, so each is replaced by its line.
    private static string Quote(string log, string[] lines) =>
        LineNumber().Replace(log, match => $"\"{lines.ElementAtOrDefault(int.Parse(match.Groups[1].Value) - 1)?.Trim()}\" ");

    private GlUniform[] ListUniforms()
    {
        List<GlUniform> list = [];
        gl.UseProgram(handle);
        for (uint i = 0; i < gl.GetProgram(handle, ProgramPropertyARB.ActiveUniforms); i++)
        {
            string name = gl.GetActiveUniform(handle, i, out int length, out UniformType type);
            if (gl.GetUniformLocation(handle, name) is >= 0 and var location)
                list.Add(new GlUniform(gl, name.Split('[')[0], location, type, length, unit: list.Count(uniform => uniform.IsSampler)));
        }

        return [.. list];
    }

    [GeneratedRegex(@"\bvarying\b")]
    private static partial Regex Varying();

    [GeneratedRegex(@"^0[:(](\d+)", RegexOptions.Multiline)]
    private static partial Regex LineNumber();
}
