// The fragment stage that everything on an avatar shares: its light, and the entry show's dissolve.
#include "Surface.glsl"
#include "Portrait.glsl"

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

vec3 portrait(vec3 albedo, vec3 normal, vec3 shadeTint, float gloss)
{
    PortraitLight lit = portraitLight(vPosition, normal, shadeTint, gloss);
    vec3 light = albedo * (lit.light + lit.rim) + lit.rim * 0.3 + portraitHighlight(normal, lit.halfway, lit.shine);
    return finish(dissolve(light), vPosition);
}
