#shader "Parvane/Outfit"
// Clothes, hair and accessories.
#pass Forward
#vertex
#include "SurfaceVertex.glsl"
#fragment
#include "AvatarSurface.glsl"
uniform float _Gloss = 0.06;

void main()
{
    vec3 normal = normalize(gl_FrontFacing ? vNormal : -vNormal);
    outColor = vec4(portrait(toLinear(baseColor().rgb), normal, vec3(1.0, 0.94, 1.08), _Gloss), 1.0);
}
