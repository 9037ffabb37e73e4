/*
 * Writes straight into the property block of the material it holds, so whatever draws with that
 * material shares the values; two constructors make the material first.
 */
namespace Kelvo.Nature;

public sealed class PropertyWrapperMaterial(Material target) : PropertyWrapper
{
    public PropertyWrapperMaterial(Shader shader) : this(new Material(shader))
    {
    }

    public PropertyWrapperMaterial(string shaderPath) : this(new Material(shaderPath))
    {
    }

    public Material material { get; } = target;

    private protected override PropertyBlock Values => material.Properties;

    public void SetBuffer(ShaderProperty param, ComputeBuffer? value) => WriteBuffer(param, value);
}
