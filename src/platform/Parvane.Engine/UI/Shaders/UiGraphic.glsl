// Include before the stages of a UI pass, and leave its vertex stage empty.
#include "Common.glsl"
varying vec2 vUv;
varying vec4 vColor;
uniform sampler2D _BaseMap;

#ifdef VERTEX
#include "Vertex.glsl"
void main()
{
    vUv = inUv;
    vColor = inColor;
    gl_Position = _ViewProjection * (_ToWorld * vec4(inPosition, 1.0));

    // The mask's four sides, which cut the triangles themselves and so cost no pixel anything.
    gl_ClipDistance[0] = inPosition.x - inExtra.x;
    gl_ClipDistance[1] = inPosition.y - inExtra.y;
    gl_ClipDistance[2] = inExtra.z - inPosition.x;
    gl_ClipDistance[3] = inExtra.w - inPosition.y;
}
#else
vec4 graphicColor()
{
#ifdef HAS_BASEMAP
    return texture(_BaseMap, vUv) * vColor;
#else
    return vColor;
#endif
}
#endif
