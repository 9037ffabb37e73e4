// The vertex stage of an avatar's surface. The shader defines SHADE_TINT and GLOSS first, as its fragment stage has them.
#define OWN_MAIN
#include "SurfaceVertex.glsl"
#include "Portrait.glsl"

void main()
{
    placeVertex();
#ifdef LIT_AT_CORNERS
    PortraitLight lit = portraitLight(vPosition, vNormal, SHADE_TINT, GLOSS);
    vLight = lit.light + lit.rim;
    vSheen = vec4(lit.rim * 0.3, fogAt(vPosition));
    vHalfway = vec4(lit.halfway, lit.shine);
#endif
}
