// Include in an outline pass that covers the outlined object's part of the screen, and leave its vertex stage empty.
// Between the passes a texel holds its nearness to the silhouette: 1 on it, 0 from Reach half-size texels away.
const int Reach = 5;
uniform sampler2D _Source;
uniform vec4 _Source_TexelSize;
varying vec2 vUv;

#ifdef VERTEX
layout(location = 0) in vec3 inPosition;
uniform vec4 _Area; // lower left and upper right, in clip space
uniform float _AreaDepth;
void main()
{
    gl_Position = vec4(mix(_Area.xy, _Area.zw, inPosition.xy), _AreaDepth, 1.0);
    vUv = gl_Position.xy * 0.5 + 0.5;
}
#endif
