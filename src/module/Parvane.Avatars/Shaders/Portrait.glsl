// How an avatar is lit, for either stage: like a portrait, besides the sun some ambient light comes from the viewer, so
// a face is round and never murky. A point shows as albedo * light + rim * (albedo + 0.3), plus the sun's highlight.
#include "Lighting.glsl"

struct PortraitLight
{
    vec3 light;
    vec3 rim;
    vec3 halfway;
    float shine;
};

// What is turned from the light takes the given tint instead of going grey.
PortraitLight portraitLight(vec3 position, vec3 normal, vec3 shadeTint, float gloss)
{
    vec3 toEye = normalize(_CameraPosition - position);
    float frontal = clamp(dot(normal, toEye), 0.0, 1.0);

    // Looked up a head's width towards the sun: the world shades an avatar, but its hair does not blot its face.
    float sunlit = smoothstep(-0.35, 0.85, dot(normal, _SunDirection)) * sunVisibility(position + _SunDirection * 0.4, normal);
    vec3 ambient = ambientLight(normal);
    ambient = mix(ambient, vec3(dot(ambient, vec3(0.33))), 0.7);

    PortraitLight lit;
    lit.light = ambient * (0.78 + 0.5 * frontal) * mix(shadeTint, vec3(1.0), sunlit * 0.7) + _SunLight * (sunlit * 0.72);
    float edge = (1.0 - frontal) * (1.0 - frontal);
    lit.rim = ambient * (edge * edge * 0.3);
    lit.halfway = normalize(toEye + _SunDirection);
    lit.shine = gloss * sunlit;
    return lit;
}

vec3 portraitHighlight(vec3 normal, vec3 halfway, float shine)
{
    float aligned = max(dot(normal, halfway), 0.0);
    float highlight = aligned / (40.0 - 39.0 * aligned);
    return _SunLight * (shine * highlight * highlight);
}
