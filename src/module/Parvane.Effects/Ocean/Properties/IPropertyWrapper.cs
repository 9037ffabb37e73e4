namespace Kelvo.Nature;

/// <summary>Sets shader values without knowing whether a material, a renderer or a compute kernel receives them.</summary>
public interface IPropertyWrapper
{
    void SetFloat(ShaderProperty param, float value);

    void SetFloatArray(ShaderProperty param, float[] value);

    void SetVector(ShaderProperty param, Vector4 value);

    void SetVectorArray(ShaderProperty param, Vector4[] value);

    void SetTexture(ShaderProperty param, Texture? value);

    void SetMatrix(ShaderProperty param, Matrix4x4 value);

    void SetInt(ShaderProperty param, int value);
}
