#shader "Parvane RP/Hidden/Blur/DualKawaseBlur"
#include "Blit.glsl"
#include "SmoothSample.glsl"
uniform float _Offset = 1.0;                            // in half texels of the source
uniform vec4 _BlitScaleBias = vec4(1.0, 1.0, 0.0, 0.0); // the part of the source that is read

vec3 tap(float x, float y)
{
    vec2 uv = vUv * _BlitScaleBias.xy + _BlitScaleBias.zw;
    return smoothSample(_BlitTexture, uv + vec2(x, y) * _BlitTexture_TexelSize.xy * 0.5 * _Offset);
}

#pass Down
#depth off
#vertex
#fragment
void main()
{
    vec3 corners = tap(-1.0, -1.0) + tap(1.0, -1.0) + tap(-1.0, 1.0) + tap(1.0, 1.0);
    outColor = vec4((tap(0.0, 0.0) * 4.0 + corners) / 8.0, 1.0);
}

#pass Up
#depth off
#vertex
#fragment
void main()
{
    vec3 corners = tap(-1.0, -1.0) + tap(1.0, -1.0) + tap(-1.0, 1.0) + tap(1.0, 1.0);
    vec3 sides = tap(-2.0, 0.0) + tap(2.0, 0.0) + tap(0.0, -2.0) + tap(0.0, 2.0);
    outColor = vec4((corners * 2.0 + sides) / 12.0, 1.0);
}
