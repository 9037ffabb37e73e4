namespace Parvane.Effects;

/// <summary>Moves the z of the sketch's two mosaic vectors, which is the share of cells left out, to the given values.</summary>
public abstract class SketchState(float duration_, float delay_, MeshRenderer? humanSketchMr_, float nearTarget, float midTarget)
    : TimedState(duration_, delay_)
{
    private static readonly ShaderProperty idNearMosaicFactor = "_NearMosaicFactor", idMidMosaicFactor = "_MidMosaicFactor";

    private readonly Material? mat = humanSketchMr_.Exists() ? humanSketchMr_.OwnMaterials.FirstOrDefault() : null;

    protected MeshRenderer? humanSketchMr { get; } = humanSketchMr_;

    /// <summary>The two vectors that the movement starts from.</summary>
    protected (Vector4 Near, Vector4 Mid) From { get; set; }

    protected override bool Begin()
    {
        if (mat is not null)
            From = (mat.GetVector(idNearMosaicFactor), mat.GetVector(idMidMosaicFactor));
        return mat is not null;
    }

    protected override void Apply()
    {
        mat!.Properties.Set(idNearMosaicFactor, From.Near with { Z = float.Lerp(From.Near.Z, nearTarget, factor) });
        mat.Properties.Set(idMidMosaicFactor, From.Mid with { Z = float.Lerp(From.Mid.Z, midTarget, factor) });
    }
}
