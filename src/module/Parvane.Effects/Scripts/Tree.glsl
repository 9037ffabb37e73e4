#shader "Parvane/Tree"
#include "Surface.glsl"

#ifdef VERTEX
#include "Vertex.glsl"
uniform float _QSHeight = 2.0; // where the tree is struck, in its own space: everything above takes the whole jolt
uniform float _QSStrength;     // the jolt's reach
uniform float _QSFactor;
uniform float _SSStrength;     // the sway's reach for each square unit of height
uniform float _SSFactor;

void main()
{
    vec3 p = inPosition;
    float height = max(p.y, 0.0), phase = dot(p.xz, vec2(0.9, 0.7));
    float jolt = _QSStrength * _QSFactor * min(height / max(_QSHeight, 0.001), 1.0);
    float sway = _SSStrength * _SSFactor * _SSFactor * height * height;
    p.xz += jolt * vec2(1.0, 0.4) + sway * vec2(sin(_Time * 9.0 + phase), 0.5 * sin(_Time * 7.0 - phase));

    mat4 m = toWorld();
    vPosition = (m * vec4(p, 1.0)).xyz;
    vNormal = worldNormal(m, inNormal);
    vUv = inUv;
    vColor = inColor;
    gl_Position = _ViewProjection * vec4(vPosition, 1.0);
}
#endif

#pass Forward
#vertex
#fragment
#include "LitFragment.glsl"
void main() { outColor = vec4(litColor().rgb, 1.0); }

#pass Shadow
#color off
#vertex
#fragment
void main() { }
