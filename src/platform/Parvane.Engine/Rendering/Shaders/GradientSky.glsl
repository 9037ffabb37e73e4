#shader "Parvane/GradientSky"
#include "Sky.glsl"
uniform vec4 _Zenith = vec4(0.62, 0.72, 0.98, 1.0);
uniform vec4 _Horizon = vec4(1.0, 0.92, 0.9, 1.0);
uniform vec4 _Ground = vec4(0.9, 0.85, 0.95, 1.0);

#pass Sky
#depth test
#cull off
#vertex
#fragment
void main()
{
    float height = normalize(vDirection).y;
    outColor = mix(_Horizon, height > 0.0 ? _Zenith : _Ground, smoothstep(0.0, 0.55, abs(height)));
}
