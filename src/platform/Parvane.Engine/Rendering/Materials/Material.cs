using Parvane.Engine.Assets;

namespace Parvane.Engine.Rendering;

/// <summary>A shader with the values and keywords that it is drawn with.</summary>
public sealed class Material : Asset
{
    public const int OpaqueQueue = 2000;
    public const int LastOpaqueQueue = 2500;

    /// <summary>Draws back faces too, with any shader.</summary>
    public const string TwoSidedKeyword = "_TWO_SIDED";

    /// <summary>Makes the lit shaders cut away what has less alpha than "_Cutoff".</summary>
    public const string AlphaTestKeyword = "_ALPHA_TEST";

    [Authored]
    private Shader shader;

    [Authored]
    private int? queue;

    [Authored]
    private List<string> keywords = [];

    public Material(Shader shader) => this.shader = shader;

    public Material(string shaderName) : this(Shader.Named(shaderName))
    {
    }

    private Material() : this(Shader.Lit)
    {
    }

    public Shader Shader { get => shader; set => shader = value; }

    /// <summary>Lower queues are drawn first; above <see cref="LastOpaqueQueue"/>, after the sky and from far to near.</summary>
    public int Queue { get => queue ?? shader.Queue; set => queue = value; }

    [Authored]
    public PropertyBlock Properties { get; private set; } = new();

    /// <summary>The "_BaseColor" that the engine's shaders multiply their picture by.</summary>
    public Color Color { get => GetColor("_BaseColor"); set => Properties.Set("_BaseColor", value); }

    /// <summary>The "_BaseMap" of the engine's shaders.</summary>
    public Texture? Texture { get => Properties.GetTexture("_BaseMap"); set => Properties.Set("_BaseMap", value); }

    /// <summary>The value set here, else the shader's initialiser.</summary>
    public Vector4 GetVector(ShaderProperty name) => (Properties.Has(name) ? Properties : shader.Defaults).GetVector(name);

    /// <inheritdoc cref="GetVector"/>
    public float GetFloat(ShaderProperty name) => GetVector(name).X;

    /// <inheritdoc cref="GetVector"/>
    public Color GetColor(ShaderProperty name) => Color.FromVector(GetVector(name));

    public bool HasKeyword(string keyword) => keywords.Contains(keyword);

    public void SetKeyword(string keyword, bool on = true)
    {
        keywords.Remove(keyword);
        if (on)
            keywords.Add(keyword);
    }

    public Material Copy()
    {
        var copy = new Material(shader) { Name = Name, queue = queue, keywords = [.. keywords] };
        copy.Properties.CopyFrom(Properties);
        return copy;
    }
}
