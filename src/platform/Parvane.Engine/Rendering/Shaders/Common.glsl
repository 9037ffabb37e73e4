// What every shader may rely on. Textures, colours and targets hold sRGB; light is added up in linear units.
uniform mat4 _View;
uniform mat4 _Projection;
uniform mat4 _ViewProjection;
uniform mat4 _InverseViewProjection;
uniform vec3 _CameraPosition;
uniform vec2 _TargetSize;  // pixels
uniform vec2 _DepthRange;  // near and far, in metres
uniform float _Time;       // scaled seconds

// A gamma of two: within a few percent of the sRGB curve, exactly reversible, and far cheaper in software.
vec3 toLinear(vec3 color) { return color * color; }
vec3 toDisplay(vec3 light) { return sqrt(max(light, 0.0)); }

// Metres in front of a perspective camera, from a depth buffer's value.
float viewDepth(float depth) { return _DepthRange.x * _DepthRange.y / (_DepthRange.y - depth * (_DepthRange.y - _DepthRange.x)); }
