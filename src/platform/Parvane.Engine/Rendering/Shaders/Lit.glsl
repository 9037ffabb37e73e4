#shader "Parvane/Lit"
#pass Forward
#vertex
#include "SurfaceVertex.glsl"
#fragment
#include "LitFragment.glsl"
void main() { outColor = vec4(litColor().rgb, 1.0); }
