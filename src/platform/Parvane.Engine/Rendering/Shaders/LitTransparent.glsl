#shader "Parvane/LitTransparent"
#queue 3000
#pass Forward
#blend alpha
#depth test
#vertex
#include "SurfaceVertex.glsl"
#fragment
#include "LitFragment.glsl"
void main() { outColor = litColor(); }
