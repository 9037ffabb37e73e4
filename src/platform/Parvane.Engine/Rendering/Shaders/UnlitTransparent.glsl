#shader "Parvane/UnlitTransparent"
#queue 3000
#pass Forward
#blend alpha
#depth test
#cull off
#vertex
#include "SurfaceVertex.glsl"
#fragment
#include "Surface.glsl"
void main() { outColor = baseColor(); }
