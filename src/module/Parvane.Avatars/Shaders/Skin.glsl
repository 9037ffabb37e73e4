#shader "Parvane/Skin"
#pass Forward
#vertex
#define SHADE_TINT vec3(1.3, 1.02, 0.94)
#define GLOSS 0.04
#include "CornerLight.glsl"
#fragment
#define SHADE_TINT vec3(1.3, 1.02, 0.94)
#define GLOSS 0.04
#include "AvatarSurface.glsl"
#include "CornerLight.glsl"
void main() { outColor = vec4(avatarSurface(toLinear(baseColor().rgb), normalize(vNormal)), 1.0); }
