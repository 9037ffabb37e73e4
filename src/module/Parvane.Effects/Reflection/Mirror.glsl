#shader "Parvane/Mirror"

#pass Forward
#vertex
#include "SurfaceVertex.glsl"
#fragment
#include "Surface.glsl"
#include "Lighting.glsl"
uniform sampler2D _PlaneReflectionTex;
uniform float _Reflectivity = 1.0;
uniform float _Ripple = 0.0; // how far the picture wavers, as a share of its width

void main()
{
    vec3 color = shade(toLinear(baseColor().rgb), vPosition, normalize(vNormal), 0.0);
#ifdef _PLANE_REFLECTION
    vec2 place = gl_FragCoord.xy / _TargetSize;
    place.x += sin(dot(vPosition.xz, vec2(5.0, 14.0)) + _Time * 2.0) * _Ripple;
    vec4 mirrored = textureLod(_PlaneReflectionTex, place, 0.0);
    color = mix(color, toLinear(mirrored.rgb), mirrored.a * _Reflectivity);
#endif
    outColor = vec4(toDisplay(applyFog(color, vPosition)), 1.0);
}
