using Parvane.Engine.Assets;

namespace Parvane.Engine.Rendering;

/// <summary>One program of a shader and the state that it is drawn in.</summary>
public sealed class ShaderPass : Asset
{
    /// <summary>The tag of the passes that cameras draw.</summary>
    public const string Forward = "Forward";

    /// <summary>The tag of a pass that casts a shader's shadow in place of the plain one.</summary>
    public const string Shadow = "Shadow";

    internal ShaderPass(string tag) => Tag = string.Intern(tag);

    public string Tag { get; }
    public BlendMode Blend { get; internal set; }
    public CullMode Cull { get; internal set; }
    public DepthMode Depth { get; internal set; }
    public bool WritesColor { get; internal set; } = true;

    /// <summary>GLSL by stage name ("vertex", "fragment", "compute"), with includes expanded.</summary>
    internal Dictionary<string, string> Stages { get; } = [];

    /// <summary>The names that the code tests with the preprocessor; each combination in use is a variant.</summary>
    internal string[] Keywords
    {
        get;
        set
        {
            field = value;
            HasDistantVariant = value.Contains(Devices.DrawCall.DistantKeyword);
            LooksUpShadows = value.Contains(Devices.DrawCall.ShadowsKeyword);
        }
    } = [];

    /// <summary>Whether it draws distant renderers otherwise.</summary>
    internal bool HasDistantVariant { get; private set; }

    /// <summary>Whether it has a variant for renderers that receive the sun's shadow.</summary>
    internal bool LooksUpShadows { get; private set; }

    /// <summary>Whether it reads the camera's depth texture, which is made for the first such draw.</summary>
    internal bool ReadsDepthTexture { get; set; }

    /// <summary>Whether its vertex stage writes four clip distances.</summary>
    internal bool Clips { get; set; }

    internal List<string> Uniforms { get; } = [];
}
