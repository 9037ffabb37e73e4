// What "SurfaceVertex.glsl" hands on, in world space, and the colour of an ordinary surface.
#include "Common.glsl"
varying vec3 vPosition;
varying vec3 vNormal;
varying vec2 vUv;
centroid varying vec4 vColor;

uniform sampler2D _BaseMap;
uniform vec4 _BaseColor = vec4(1.0);

// sRGB. HAS_BASEMAP is on while the texture is set, as for every sampler, so plain colours sample nothing.
vec4 baseColor()
{
#ifdef HAS_BASEMAP
    return texture(_BaseMap, vUv) * _BaseColor * vColor;
#else
    return _BaseColor * vColor;
#endif
}
