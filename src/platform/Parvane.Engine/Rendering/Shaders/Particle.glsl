#shader "Parvane/Particle"
#queue 3000
#include "Surface.glsl"

#pass Forward
#blend premultiplied
#depth test
#cull off
#vertex
#include "Vertex.glsl"
void main()
{
    vUv = inUv;
    vColor = inColor;
    gl_Position = _Projection * (_View * vec4(inPosition, 1.0) + vec4((inUv - 0.5) * inExtra.x, 0.0, 0.0));
}

#fragment
uniform float _Glow = 0.0; // 0 covers what is behind, 1 only adds light
void main()
{
    vec4 color = baseColor();
#ifndef HAS_BASEMAP
    vec2 fromCentre = vUv * 2.0 - 1.0;
    float disc = max(1.0 - dot(fromCentre, fromCentre), 0.0);
    color.a *= disc * disc;
#endif
    outColor = vec4(color.rgb, 1.0 - _Glow) * color.a;
}
