// Sun, shadow, ambient light and fog. Positions are in world space, light is linear.
#include "Common.glsl"
uniform vec3 _SunDirection; // towards the sun
uniform vec3 _SunLight;
uniform vec3 _AmbientSky;
uniform vec3 _AmbientGround;
uniform vec3 _ProbeLight;
uniform vec3 _FogLight;
uniform vec2 _FogRange;     // where fog starts, and 1 / the distance over which it thickens

#ifdef SHADOWS
uniform sampler2DShadow _ShadowMap;
uniform mat4 _WorldToShadow;
uniform vec3 _ShadowSettings; // strength, a texel in metres, a texel in texture coordinates

float sunVisibility(vec3 position, vec3 normal)
{
    // Looked up a little off the surface, which would otherwise shade itself in stripes.
    vec3 p = (_WorldToShadow * vec4(position + (normal * 1.8 + _SunDirection * 0.8) * _ShadowSettings.y, 1.0)).xyz;

    // Three filtered samples, a third of a turn apart.
    vec3 texel = vec3(_ShadowSettings.zz, 0.0);
    float lit = texture(_ShadowMap, p + vec3(0.87, 0.23, 0.0) * texel) + texture(_ShadowMap, p + vec3(-0.64, 0.64, 0.0) * texel)
              + texture(_ShadowMap, p + vec3(-0.23, -0.87, 0.0) * texel);
    vec3 fromCentre = abs(p - 0.5);
    float inside = clamp((0.5 - max(fromCentre.x, max(fromCentre.y, fromCentre.z))) * 30.0, 0.0, 1.0);
    return mix(1.0, lit / 3.0, _ShadowSettings.x * inside);
}
#else
float sunVisibility(vec3 position, vec3 normal) { return 1.0; }
#endif

vec3 ambientLight(vec3 normal) { return mix(_AmbientGround, _AmbientSky, normal.y * 0.5 + 0.5) + _ProbeLight; }

// 0 where fog has not begun, 1 where it hides everything.
float fogAt(vec3 position) { return clamp((distance(position, _CameraPosition) - _FogRange.x) * _FogRange.y, 0.0, 1.0); }

vec3 applyFog(vec3 light, vec3 position) { return mix(light, _FogLight, fogAt(position)); }

// Soft, toy-like shading: light wraps a little past the edge, and gloss (0 to 1) adds a highlight and a sheen.
vec3 shade(vec3 albedo, vec3 position, vec3 normal, float gloss)
{
    vec3 toEye = normalize(_CameraPosition - position);
    float facing = clamp(dot(normal, _SunDirection) * 0.87 + 0.13, 0.0, 1.0);
    vec3 sun = _SunLight * (facing * sunVisibility(position, normal));
    vec3 ambient = ambientLight(normal);

    float aligned = max(dot(normal, normalize(toEye + _SunDirection)), 0.0);
    float sharpness = 12.0 + 200.0 * gloss * gloss;
    float highlight = aligned / (sharpness - sharpness * aligned + aligned);
    float edge = 1.0 - clamp(dot(normal, toEye), 0.0, 1.0);
    return albedo * (sun + ambient) + gloss * (sun * (highlight * highlight * 0.7) + ambient * (edge * edge * edge * 0.35));
}

// Linear light to the fogged sRGB value that a pass writes. What is too bright rolls off instead of clipping.
vec3 finish(vec3 light, float fog)
{
    vec3 over = max(light - 0.8, 0.0);
    return toDisplay(mix(min(light, 0.8) + over * 0.2 / (over + 0.2), _FogLight, fog));
}

vec3 finish(vec3 light, vec3 position) { return finish(light, fogAt(position)); }
