// The whole vertex stage of an ordinary surface; its fragment stage includes "Surface.glsl".
// A stage that has more to do defines OWN_MAIN first, and calls placeVertex.
#include "Vertex.glsl"
#include "Surface.glsl"

uniform vec4 _BaseMap_ST = vec4(1, 1, 0, 0); // tiling, then offset

void placeVertex()
{
    mat4 m = toWorld();
    vPosition = (m * vec4(inPosition, 1.0)).xyz;
    vNormal = worldNormal(m, inNormal);
    vUv = inUv * _BaseMap_ST.xy + _BaseMap_ST.zw;
    vColor = inColor;
    gl_Position = _ViewProjection * vec4(vPosition, 1.0);
}

#ifndef OWN_MAIN
void main() { placeVertex(); }
#endif
