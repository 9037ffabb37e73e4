#shader "Parvane/ProgressBar"
#queue 3000

#pass Forward
#blend alpha
#depth test
#vertex
#include "SurfaceVertex.glsl"
#fragment
#include "Surface.glsl"
uniform vec3 _Scale = vec3(1.0);
uniform float _Percentage;
uniform vec4 _TrackColor = vec4(1.0);

// How much of this pixel lies within a radius of the bar's centre line from its left end up to an x, in metres.
float cover(vec2 place, float end, float radius)
{
    float outside = distance(place, vec2(clamp(place.x, _Scale.y * 0.5, end), _Scale.y * 0.5)) - radius;
    return clamp(0.5 - outside / max(fwidth(place.y), 1e-5), 0.0, 1.0);
}

void main()
{
    vec2 place = vUv * _Scale.xy;
    float radius = _Scale.y * 0.5, end = _Scale.x - radius;
    float filled = cover(place, mix(radius, end, _Percentage), radius * 0.62) * step(0.0001, _Percentage);
    outColor = mix(_TrackColor, _BaseColor, filled) * vec4(1.0, 1.0, 1.0, cover(place, end, radius * 0.94));
}
