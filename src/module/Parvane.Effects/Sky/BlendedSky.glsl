#shader "Parvane/BlendedSky"
#include "Sky.glsl"

#pass Sky
#depth test
#cull off
#vertex
#fragment
uniform samplerCube _Texture1;
uniform samplerCube _Texture2;
uniform float _Blend;
void main() { outColor = vec4(mix(textureLod(_Texture1, vDirection, 0.0).rgb, textureLod(_Texture2, vDirection, 0.0).rgb, _Blend), 1.0); }
