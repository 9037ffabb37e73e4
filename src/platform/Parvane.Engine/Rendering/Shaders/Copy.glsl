#shader "Parvane/Copy"
#include "Blit.glsl"
#pass Copy
#depth off
#vertex
#fragment
void main() { outColor = texture(_BlitTexture, vUv); }
