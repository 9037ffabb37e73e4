// A mesh's streams and the way from its space to the world, for vertex stages.
#include "Common.glsl"
layout(location = 0) in vec3 inPosition;
layout(location = 1) in vec3 inNormal;
layout(location = 2) in vec4 inTangent;
layout(location = 3) in vec2 inUv;
layout(location = 4) in vec4 inColor;
layout(location = 5) in vec4 inExtra;

uniform mat4 _ToWorld;

#ifdef SKINNED
layout(location = 6) in vec4 inBones;
layout(location = 7) in vec4 inWeights;
layout(std140) uniform Skin { mat4 _Bones[256]; };

mat4 toWorld()
{
    ivec4 bones = ivec4(inBones);
    return _Bones[bones.x] * inWeights.x + _Bones[bones.y] * inWeights.y + _Bones[bones.z] * inWeights.z + _Bones[bones.w] * inWeights.w;
}
#else
mat4 toWorld() { return _ToWorld; }
#endif

// By the cofactors, which keep a normal upright on its surface under uneven scale.
vec3 worldNormal(mat4 m, vec3 normal)
{
    mat3 cofactors = mat3(cross(m[1].xyz, m[2].xyz), cross(m[2].xyz, m[0].xyz), cross(m[0].xyz, m[1].xyz));
    return normalize(cofactors * normal * dot(m[0].xyz, cofactors[0]));
}
