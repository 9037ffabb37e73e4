// The day cycle's sky without its details, for the sky itself and for whatever mirrors it. Colours are sRGB.
uniform vec4 _SkyZenith;
uniform vec4 _SkyHorizon;

// By the height of a unit direction.
vec3 skyGradient(float height)
{
    float low = 1.0 - clamp(height * 2.2, 0.0, 1.0);
    return mix(_SkyZenith.rgb, _SkyHorizon.rgb, low * low * low);
}
