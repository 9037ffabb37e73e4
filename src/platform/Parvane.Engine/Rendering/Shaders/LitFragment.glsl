// The fragment stage that the opaque and the transparent lit shader share.
#include "Surface.glsl"
#include "Lighting.glsl"
#include "Stipple.glsl"
uniform float _Gloss = 0.15;
uniform vec4 _Emission = vec4(0.0);
uniform float _Cutoff = 0.5;

vec4 litColor()
{
#ifdef _HIDABLE_OCCLUDER_ON
    stipple();
#endif
    vec4 base = baseColor();
#ifdef _ALPHA_TEST
    if (base.a < _Cutoff) discard;
#endif
    vec3 normal = normalize(gl_FrontFacing ? vNormal : -vNormal);
    return vec4(finish(shade(toLinear(base.rgb), vPosition, normal, _Gloss) + toLinear(_Emission.rgb), vPosition), base.a);
}
