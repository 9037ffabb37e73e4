#shader "Parvane/Unlit"
#pass Forward
#vertex
#include "SurfaceVertex.glsl"
#fragment
#include "Surface.glsl"
void main() { outColor = vec4(baseColor().rgb, 1.0); }
