#shader "Parvane/Fur"
#include "Surface.glsl"
uniform float _FUR_OFFSET;
varying vec3 vRoot; // in the mesh's space, so that the strands stay put as it moves

#ifdef VERTEX
#include "Vertex.glsl"
uniform float _FurLength = 0.1; // metres
void main()
{
    mat4 m = toWorld();
    vNormal = worldNormal(m, inNormal);
    vec3 droop = vec3(sin(_Time * 1.7) * 0.12, -0.35, 0.0) * _FUR_OFFSET;
    vPosition = (m * vec4(inPosition, 1.0)).xyz + (vNormal + droop) * _FurLength * _FUR_OFFSET;
    vRoot = inPosition;
    vUv = inUv;
    vColor = inColor;
    gl_Position = _ViewProjection * vec4(vPosition, 1.0);
}
#else
#include "Lighting.glsl"
// Darker towards the roots, where little light gets in.
vec3 furColor()
{
    vec3 normal = normalize(vNormal);
    vec3 light = ambientLight(normal) + _SunLight * clamp(dot(normal, _SunDirection) * 0.6 + 0.4, 0.0, 1.0);
    return finish(toLinear(baseColor().rgb) * light * (0.7 + 0.55 * _FUR_OFFSET), vPosition);
}
#endif

#pass FurRendererBase
#vertex
#fragment
void main() { outColor = vec4(furColor(), 1.0); }

#pass FurRendererLayer
#blend alpha
#depth test
#vertex
#fragment
uniform float _FurDensity = 30.0; // strands a metre
void main()
{
    vec3 place = vRoot * _FurDensity, cell = floor(place);
    float reach = 0.75 + 0.55 * fract(dot(cell, cell.yzx * vec3(0.173, 0.311, 0.457) + 0.618));
    float cover = reach - _FUR_OFFSET - length(place - cell - 0.5) * 0.85;
    outColor = vec4(furColor(), clamp(cover * 5.0, 0.0, 0.85));
}
