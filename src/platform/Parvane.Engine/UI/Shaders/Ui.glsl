#shader "Parvane/UI"
#queue 3000
#include "UiGraphic.glsl"
#pass Forward
#blend alpha
#depth test
#cull off
#vertex
#fragment
void main() { outColor = graphicColor(); }
