// Skin and clothes far off, where an avatar's triangles are a few pixels across: the vertex stage lights their corners,
// and only the highlight, too sharp to spread between corners, is looked up for each pixel. A sheet seen from both sides
// keeps lighting every pixel, since its corners cannot know which side will show. Both stages include this, the
// fragment stage after "AvatarSurface.glsl"; the shader defines SHADE_TINT and GLOSS first.
#include "Portrait.glsl"

#if defined(DISTANT) && !defined(_TWO_SIDED)
#define LIT_AT_CORNERS
varying vec3 vLight;
varying vec4 vSheen;   // 0.3 * rim, then fog
varying vec4 vHalfway; // between the eye and the sun, then the highlight's strength
#endif

#ifdef VERTEX
#define OWN_MAIN
#include "SurfaceVertex.glsl"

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
#else
// The surface of a skin or a garment, lit where the vertex stage chose.
vec3 avatarSurface(vec3 albedo, vec3 normal)
{
#ifdef LIT_AT_CORNERS
    vec3 light = albedo * vLight + vSheen.rgb + portraitHighlight(normal, normalize(vHalfway.xyz), vHalfway.w);
    return finish(dissolve(light), vSheen.a);
#else
    return portrait(albedo, normal, SHADE_TINT, GLOSS);
#endif
}
#endif
