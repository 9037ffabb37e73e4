#shader "Parvane/Backdrop"
// What stands behind everything else in its view: drawn before every opaque surface, and neither testing depth nor
// writing it, so that a software renderer spends nothing on the samples but their colour. Whatever it hides must be
// drawn after it. Its queue comes before the opaque ones, which alone cast plain shadows, so it casts none.
#queue 1000
#pass Forward
#depth off
#cull off
#vertex
#include "SurfaceVertex.glsl"
#fragment
#include "Surface.glsl"
void main() { outColor = vec4(baseColor().rgb, 1.0); }
