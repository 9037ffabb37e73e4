#shader "Parvane/Compose"
// Paints one make-up layer over what the target already holds. The layer's alpha is its coverage.
#include "Blit.glsl"
#pass Compose
#blend alpha
#depth off
#vertex
#fragment
uniform sampler2D _AddtiveTexture;
uniform vec4 _Scale = vec4(1.0);  // of the layer, in x and y
uniform vec4 _Offset;             // of its lower left corner, in texture coordinates
uniform vec4 _Color = vec4(1.0);
uniform float _Alpha = 1.0;

void main()
{
    vec2 uv = (vUv - _Offset.xy) / _Scale.xy;
    outColor = texture(_AddtiveTexture, uv) * _Color;
    outColor.a *= uv == clamp(uv, 0.0, 1.0) ? _Alpha : 0.0;
}
