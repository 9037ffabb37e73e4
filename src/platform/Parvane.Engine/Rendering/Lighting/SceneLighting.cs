namespace Parvane.Engine.Rendering;

/// <summary>What surrounds a scene: ambient light, fog and sky.</summary>
[Authored]
public sealed class SceneLighting
{
    /// <summary>Ambient light on what faces up.</summary>
    public Color AmbientSky = Color.Hex(0xB9BCD6);

    /// <summary>Ambient light on what faces down.</summary>
    public Color AmbientGround = Color.Hex(0xA08F8C);

    public bool Fog;
    public Color FogColor = Color.Hex(0xDDE4F2);

    /// <summary>Metres from the camera at which fog begins.</summary>
    public float FogStart = 20;

    /// <summary>Metres from the camera at which fog hides everything.</summary>
    public float FogEnd = 200;

    /// <summary>Drawn behind everything by cameras that clear to the sky; its shader includes "Sky.glsl".</summary>
    public Material? Sky;

    /// <summary>For land or sea that reaches into the fog: the sky that it would hide is not drawn, and is the fog's colour.</summary>
    public bool SkyEndsAtHorizon;

    /// <summary>How far from the camera shadows reach, in metres. The shorter, the sharper.</summary>
    public float ShadowDistance = 25;

    /// <summary>When it has a size, shadows cover this part of the world instead of following the camera.</summary>
    public Bounds ShadowArea;

    /// <summary>
    /// The layers whose surfaces look the sun's shadows up. One that no shadow can reach is better left out: each of its
    /// pixels then skips the shadow map's samples, which on small triangles cost about as much as the rest of its light.
    /// </summary>
    public LayerMask ShadowedLayers = LayerMask.All;

    public static SceneLighting Current => RenderPipeline.Current.Lighting;

    internal SceneLighting Copy() => (SceneLighting)MemberwiseClone();
}
