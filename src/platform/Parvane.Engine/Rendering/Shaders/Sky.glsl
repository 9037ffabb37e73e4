// Include before the stages of a sky's pass, which has "#depth test" and an empty vertex stage.
#include "Common.glsl"
varying vec3 vDirection; // from the camera, in world space, not normalised

#ifdef VERTEX
layout(location = 0) in vec3 inPosition;
uniform bool _SkyEndsAtHorizon;
void main()
{
    vDirection = transpose(mat3(_View)) * vec3(inPosition.x / _Projection[0][0], inPosition.y / _Projection[1][1], 1.0);
    gl_Position = vec4(inPosition.xy, 1.0, 1.0);

    // Cut a little below the horizon, where the ground has begun.
    gl_ClipDistance[0] = _SkyEndsAtHorizon ? vDirection.y + 0.05 : 1.0;
    gl_ClipDistance[1] = gl_ClipDistance[2] = gl_ClipDistance[3] = 1.0;
}
#endif
