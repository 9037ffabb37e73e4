using Parvane.Engine.Assets;

namespace Parvane.Engine.Rendering;

/// <summary>The passes of one ".glsl" file; <see cref="ShaderParser"/> describes the format.</summary>
public sealed class Shader : Asset
{
    public const string Lit = "Parvane/Lit";
    public const string LitTransparent = "Parvane/LitTransparent";
    public const string Unlit = "Parvane/Unlit";
    public const string UnlitTransparent = "Parvane/UnlitTransparent";

    internal Shader()
    {
    }

    /// <summary>Values that every shader sees unless its material or renderer has its own.</summary>
    public static PropertyBlock Globals => RenderPipeline.Current.Globals;

    /// <summary>Keywords that are on for every material.</summary>
    public static HashSet<string> GlobalKeywords => RenderPipeline.Current.GlobalKeywords;

    public int Queue { get; internal set; } = Material.OpaqueQueue;

    public ShaderPass[] Passes
    {
        get;
        internal set
        {
            field = value;
            LooksUpShadows = Array.Exists(value, pass => pass.Tag == ShaderPass.Forward && pass.LooksUpShadows);
        }
    } = [];

    /// <summary>Whether a pass that cameras draw looks the sun's shadow up for each pixel, where a renderer receives one.</summary>
    internal bool LooksUpShadows { get; private set; }

    /// <summary>Every declared uniform, with its initialiser or zero.</summary>
    internal PropertyBlock Defaults { get; } = new();

    /// <summary>The shader of that name in any registered assembly, or null.</summary>
    public static Shader? Find(string name)
    {
        TypeRegistry.Register(typeof(Shader).Assembly);
        return ShaderLibrary.Find(name);
    }

    /// <summary>As <see cref="Find"/>, for a shader that must exist.</summary>
    public static Shader Named(string name) => Find(name) ?? throw new InvalidDataException($"There is no shader named \"{name}\".");

    public static Shader Parse(string source)
    {
        TypeRegistry.Register(typeof(Shader).Assembly);
        return new ShaderParser().Parse(source);
    }

    public ShaderPass? PassTagged(string tag)
    {
        foreach (ShaderPass pass in Passes)
        {
            if (pass.Tag == tag)
                return pass;
        }

        return null;
    }
}
