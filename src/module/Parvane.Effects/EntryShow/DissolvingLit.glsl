#shader "Parvane/DissolvingLit"
// The lit shader, which with WORLDSPACE_DISSOLVING shows only what lies within a growing ball, behind a glowing edge.
uniform vec4 _ClipPos;           // the ball's centre, and its diameter at a threshold of 1
uniform float _ClipThreshold;
uniform float _ClipEdgeThickness;
uniform float _MosaicDensity;    // cells to five metres

#ifdef FRAGMENT
#include "LitFragment.glsl"
#include "Mosaic.glsl"
uniform vec4 _ClipEdgeColor;
uniform vec4 _DissolvingColor;

// How far behind the edge this point lies, in edge widths. The cells make the edge ragged.
float behindEdge()
{
    vec3 cell = floor(vPosition * _MosaicDensity / 5.0 + 0.01);
    float reach = distance((cell + 0.5) * 5.0 / _MosaicDensity, _ClipPos.xyz) * 2.0 / _ClipPos.w;
    return (_ClipThreshold - reach) / _ClipEdgeThickness - cellNoise(cell);
}
#endif

#pass Forward
#vertex
#define OWN_MAIN
#include "SurfaceVertex.glsl"
void main()
{
    placeVertex();

    // What lies outside a shaft round the ball is cut off here, which is far cheaper than discarding it pixel by pixel.
    vec4 inside = vec4(1.0);
#ifdef WORLDSPACE_DISSOLVING
    vec2 offset = vPosition.xz - _ClipPos.xz;
    inside = _ClipThreshold * _ClipPos.w * 0.5 + 5.0 / _MosaicDensity - vec4(offset, -offset);
#endif
    gl_ClipDistance[0] = inside.x;
    gl_ClipDistance[1] = inside.y;
    gl_ClipDistance[2] = inside.z;
    gl_ClipDistance[3] = inside.w;
}
#fragment
void main()
{
#ifdef WORLDSPACE_DISSOLVING
    float behind = behindEdge();
    if (behind < 0.0) discard;
    vec3 glow = mix(_ClipEdgeColor.rgb, _DissolvingColor.rgb, 0.5 * min(behind, 1.0));
    outColor = vec4(mix(glow, litColor().rgb, smoothstep(0.6, 2.5, behind)), 1.0);
#else
    outColor = vec4(litColor().rgb, 1.0);
#endif
}

#pass Shadow
#color off
#vertex
#include "SurfaceVertex.glsl"
#fragment
void main()
{
#ifdef WORLDSPACE_DISSOLVING
    if (behindEdge() < 0.0) discard;
#endif
}
