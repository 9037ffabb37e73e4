#shader "Parvane/ShadowCaster"
// Casts the shadow of every opaque material whose shader has no Shadow pass of its own.
#pass Shadow
#color off
#vertex
#include "SurfaceVertex.glsl"
#fragment
#ifdef _ALPHA_TEST
#include "Surface.glsl"
uniform float _Cutoff = 0.5;
void main() { if (baseColor().a < _Cutoff) discard; }
#else
void main() { }
#endif
