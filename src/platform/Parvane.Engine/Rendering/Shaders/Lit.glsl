#shader "Parvane/Lit"
// The keyword _TWO_SIDED, which works on any material, draws back faces too.
#pass Forward
#vertex
#include "SurfaceVertex.glsl"
#fragment
#include "LitFragment.glsl"
void main() { outColor = vec4(litColor().rgb, 1.0); }
