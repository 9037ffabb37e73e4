#shader "Parvane/Outfit"
// Clothes, hair and accessories.
#pass Forward
#vertex
uniform float _Gloss = 0.06;
#define SHADE_TINT vec3(1.0, 0.94, 1.08)
#define GLOSS _Gloss
#include "CornerLight.glsl"
#fragment
uniform float _Gloss = 0.06;
#define SHADE_TINT vec3(1.0, 0.94, 1.08)
#define GLOSS _Gloss
#include "AvatarSurface.glsl"
#include "CornerLight.glsl"

void main()
{
    vec3 normal = normalize(gl_FrontFacing ? vNormal : -vNormal);
    outColor = vec4(avatarSurface(toLinear(baseColor().rgb), normal), 1.0);
}
