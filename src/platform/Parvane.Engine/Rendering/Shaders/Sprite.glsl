#shader "Parvane/Sprite"
#queue 3000
#pass Forward
#blend alpha
#depth test
#cull off
#vertex
#include "SurfaceVertex.glsl"
#fragment
#include "Surface.glsl"
uniform sampler2D _Mask;
uniform mat4 _WorldToMask;
uniform vec4 _MaskRegion;

void main()
{
    outColor = baseColor();
#ifdef HAS_MASK
    vec2 at = (_WorldToMask * vec4(vPosition, 1.0)).xy;
    outColor.a *= at == clamp(at, 0.0, 1.0) ? texture(_Mask, _MaskRegion.xy + at * _MaskRegion.zw).a : 0.0;
#endif
}
