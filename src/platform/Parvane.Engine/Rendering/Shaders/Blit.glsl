// Include before the stages of a full-screen pass, and leave its vertex stage empty.
#include "Common.glsl"
uniform sampler2D _BlitTexture;
uniform vec4 _BlitTexture_TexelSize; // 1 / width, 1 / height, width, height; any sampler can have one
varying vec2 vUv;

#ifdef VERTEX
layout(location = 0) in vec3 inPosition;
void main()
{
    vUv = inPosition.xy * 0.5 + 0.5;
    gl_Position = vec4(inPosition, 1.0);
}
#endif
