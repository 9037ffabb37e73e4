#shader "Skybox/Cubemap"
#include "Sky.glsl"

#pass Sky
#depth test
#cull off
#vertex
#fragment
uniform samplerCube _Tex;
void main() { outColor = vec4(texture(_Tex, vDirection).rgb, 1.0); }
