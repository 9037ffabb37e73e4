#shader "Parvane/UI/BlurredBackdrop"
// For a graphic on an overlay canvas: shows the blurred picture behind it, tinted by the graphic's colour as far as its alpha says.
#queue 3000
#include "UiGraphic.glsl"
#include "SmoothSample.glsl"
uniform sampler2D _BluredTexture;
#pass Forward
#depth off
#cull off
#vertex
#fragment
void main() { outColor = vec4(mix(smoothSample(_BluredTexture, gl_FragCoord.xy / _TargetSize), vColor.rgb, vColor.a), 1.0); }
