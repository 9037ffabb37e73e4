#shader "Parvane/FogCard"
// Before the other transparent things, which all stand in front of it.
#queue 2600

#pass Forward
#blend alpha
#depth test
#cull off
#vertex
#include "SurfaceVertex.glsl"
#fragment
#include "Surface.glsl"
#include "Lighting.glsl"
uniform float _Height = 1.0;
uniform float _DefHeight;
uniform float _Pow = 1.0;
void main()
{
    float thickness = clamp(1.0 - (vPosition.y - _DefHeight) / max(_Height, 0.001), 0.0001, 1.0);
    outColor = vec4(toDisplay(_FogLight), pow(thickness, _Pow)) * _BaseColor;
}
