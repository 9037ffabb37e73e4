// The fragment stage that everything on an avatar shares: its light, and the entry show's dissolve.
#include "Surface.glsl"
#include "Lighting.glsl"

#ifdef SCREENSPACE_DISSOLVING
uniform float _DissolvingFactor; // 1 is gone, 0 is whole
uniform vec4 _DissolvingColor = vec4(1.0);

// The picture fills in square by square from the bottom, and each square glows as it arrives.
vec3 dissolve(vec3 light)
{
    vec2 square = floor(gl_FragCoord.xy * 110.0 / _TargetSize.y);
    float turn = mix(fract(sin(dot(square, vec2(12.9898, 78.233))) * 43758.5453), clamp(square.y / 110.0, 0.0, 1.0), 0.7);
    float age = (1.0 - _DissolvingFactor) * 1.25 - turn;
    if (age <= 0.0) discard;
    return mix(toLinear(_DissolvingColor.rgb), light, smoothstep(0.0, 0.25, age));
}
#else
vec3 dissolve(vec3 light) { return light; }
#endif

// Lit like a portrait: besides the sun, some ambient light comes from the viewer, so a face is round and never murky.
// What is turned from the light takes the given tint instead of going grey.
vec3 portrait(vec3 albedo, vec3 normal, vec3 shadeTint, float gloss)
{
    vec3 toEye = normalize(_CameraPosition - vPosition);
    float frontal = clamp(dot(normal, toEye), 0.0, 1.0);

    // Looked up a head's width towards the sun: the world shades an avatar, but its hair does not blot its face.
    float sunlit = smoothstep(-0.35, 0.85, dot(normal, _SunDirection)) * sunVisibility(vPosition + _SunDirection * 0.4, normal);
    vec3 ambient = ambientLight(normal);
    ambient = mix(ambient, vec3(dot(ambient, vec3(0.33))), 0.7);
    vec3 light = ambient * (0.78 + 0.5 * frontal) * mix(shadeTint, vec3(1.0), sunlit * 0.7) + _SunLight * (sunlit * 0.72);

    float aligned = max(dot(normal, normalize(toEye + _SunDirection)), 0.0);
    float highlight = aligned / (40.0 - 39.0 * aligned);
    float edge = (1.0 - frontal) * (1.0 - frontal);
    vec3 sheen = _SunLight * (gloss * sunlit * highlight * highlight) + ambient * (albedo + 0.3) * (edge * edge * 0.3);
    return finish(dissolve(albedo * light + sheen), vPosition);
}
