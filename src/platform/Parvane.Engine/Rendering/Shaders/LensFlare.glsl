#shader "Parvane/LensFlare"
#queue 4000
varying vec2 vCorner;
varying vec4 vColor;

#pass Forward
#blend add
#depth off
#cull off
#vertex
#include "Vertex.glsl"
uniform sampler2D _CameraDepthTexture;
uniform float _FlareStrength;

float openSky(vec2 at) { return step(0.99999, textureLod(_CameraDepthTexture, at * 0.5 + 0.5, 0.0).r); }

void main()
{
    vec4 towardsSun = _ViewProjection * vec4(-_ToWorld[2].xyz, 0.0);
    vec2 sun = towardsSun.xy / max(towardsSun.w, 0.001);
    vec2 reach = vec2(0.02, 0.0);
    float open = (openSky(sun + reach) + openSky(sun - reach) + openSky(sun + reach.yx) + openSky(sun - reach.yx)) * 0.25;

    // Light still falls on the lens from a little outside the picture.
    float seen = open * step(0.0, towardsSun.w) * (1.0 - smoothstep(1.2, 2.8, max(abs(sun.x), abs(sun.y))));

    vCorner = inPosition.xy;
    vColor = vec4(inColor.rgb, inColor.a * seen * _FlareStrength);
    vec2 radius = vec2(_TargetSize.y / _TargetSize.x, 1.0) * inExtra.y;
    gl_Position = vec4(seen > 0.0 ? sun * inExtra.x + vCorner * radius : vec2(0.0), 0.0, 1.0);
}

#fragment
void main()
{
    float disc = max(1.0 - dot(vCorner, vCorner), 0.0);
    outColor = vec4(vColor.rgb, vColor.a * disc * disc);
}
