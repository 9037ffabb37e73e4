#shader "Parvane/Skin"
#pass Forward
#vertex
#include "SurfaceVertex.glsl"
#fragment
#include "AvatarSurface.glsl"
void main() { outColor = vec4(portrait(toLinear(baseColor().rgb), normalize(vNormal), vec3(1.12, 0.9, 0.86), 0.04), 1.0); }
