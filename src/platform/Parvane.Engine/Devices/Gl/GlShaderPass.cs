/*
 * Chooses the program for a draw by turning the pass's keywords into a bit mask and looking that
 * up in a dictionary. VariantFor decides for each keyword whether the draw switches it on, and on
 * a miss Compile builds a program from the keywords whose bits are set. Programs that failed to
 * link stay in the dictionary too, so a combination is not tried again.
 */
using Parvane.Engine.Rendering;

namespace Parvane.Engine.Devices;

/// <summary>The variants of one shader pass, each compiled when first drawn.</summary>
internal sealed class GlShaderPass
{
    private readonly GlDevice device;
    private readonly ShaderPass pass;
    private readonly Dictionary<ulong, GlProgram> variants = [];

    // For a keyword such as HAS_BASEMAP, the sampler whose texture switches it on.
    private readonly ShaderProperty?[] samplers;

    public GlShaderPass(GlDevice device, ShaderPass pass)
    {
        (this.device, this.pass) = (device, pass);
        // Entry i belongs to keyword i. HAS_BASEMAP finds a uniform such as _BaseMap, as case is
        // ignored, and a keyword without such a uniform gets null.
        samplers = Array.ConvertAll(pass.Keywords, keyword =>
            pass.Uniforms.FirstOrDefault(name => keyword.Equals($"HAS{name}", StringComparison.OrdinalIgnoreCase)) is { } name
                ? new ShaderProperty(name)
                : default(ShaderProperty?));
    }

    public GlProgram VariantFor(in DrawCall call)
    {
        ulong mask = 0;
        for (int i = 0; i < pass.Keywords.Length; i++)
        {
            bool on = pass.Keywords[i] switch
            {
                "SKINNED" => !call.Skin.IsEmpty,
                DrawCall.ShadowsKeyword => call.ReceivesShadows,
                DrawCall.DistantKeyword => call.Distant,
                _ when samplers[i] is { } sampler => call.Find(sampler).Reference is Texture { IsAlive: true },
                var keyword => call.Material.HasKeyword(keyword) || Shader.GlobalKeywords.Contains(keyword),
            };
            // Bit i stands for keyword i, so keywords 0 and 2 alone give mask 5, which Compile
            // reads back the same way.
            mask |= on ? 1ul << i : 0;
        }

        return variants.TryGetValue(mask, out GlProgram? program) ? program : Compile(mask);
    }

    private GlProgram Compile(ulong mask)
    {
        device.ProgramCount++;
        return variants[mask] = new GlProgram(device, pass, pass.Keywords.Where((_, i) => (mask >> i & 1) != 0));
    }
}
