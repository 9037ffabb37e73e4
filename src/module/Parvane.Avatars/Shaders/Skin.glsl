#shader "Parvane/Skin"
#pass Forward
#vertex
#include "SurfaceVertex.glsl"
#fragment
#include "AvatarSurface.glsl"
void main() { outColor = vec4(portrait(toLinear(baseColor().rgb), normalize(vNormal), vec3(1.3, 1.02, 0.94), 0.04), 1.0); }
