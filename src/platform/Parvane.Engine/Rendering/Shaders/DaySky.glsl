#shader "Parvane/DaySky"
#include "Sky.glsl"

#pass Sky
#depth test
#cull off
#vertex
#fragment
#include "SkyColors.glsl"
uniform sampler2D _Clouds; // a band round the horizon: red is how much light a cloud catches, alpha its cover
uniform vec4 _SkyCloud;
uniform vec3 _SkySun;
uniform vec3 _SkyMoon;
uniform float _SkyNight;

// By the squared chord between two unit directions.
float disc(vec3 apart, float radius) { return clamp((radius * radius - dot(apart, apart)) * 450.0 / radius, 0.0, 1.0); }

float stars(vec2 place)
{
    vec2 cell = floor(place);
    vec2 chance = fract(cell * vec2(0.3183, 0.4142) + cell.yx * cell.yx * vec2(0.0731, 0.0577));
    chance = fract(chance * 17.0 + chance.yx * chance * 31.0);
    vec2 apart = place - cell - 0.15 - chance * 0.7;
    float twinkle = 0.55 + abs(fract(_Time * 0.3 + chance.x * 9.0) - 0.5);
    return max(1.0 - dot(apart, apart) * 150.0, 0.0) * fract(chance.y * 23.0) * twinkle * 1.6;
}

void main()
{
    vec3 direction = normalize(vDirection);
    // 0 to 4 round the horizon; not quite even, but far cheaper than an arc tangent.
    float along = direction.x / (abs(direction.x) + abs(direction.z) + 1e-5);
    float around = direction.z > 0.0 ? along + 1.0 : 3.0 - along;

    vec3 toSun = direction - _SkySun, toMoon = direction - _SkyMoon;
    vec3 color = skyGradient(direction.y);
    color += vec3(1.0, 0.72, 0.4) * ((1.0 - _SkyNight) * 0.3 / (1.0 + 60.0 * dot(toSun, toSun)));
    color = mix(color, vec3(1.0, 0.98, 0.88), disc(toSun, 0.03));
    if (_SkyNight > 0.0)
    {
        float moon = disc(toMoon, 0.028) * (1.0 - 0.96 * disc(toMoon - vec3(0.012, 0.007, 0.0), 0.025));
        float glow = 0.16 / (1.0 + 200.0 * dot(toMoon, toMoon));
        float starlight = stars(vec2(around * 70.0, direction.y * 60.0)) * clamp(direction.y * 12.0, 0.0, 1.0);
        color += vec3(1.0, 0.97, 0.85) * _SkyNight * (moon + glow + starlight * step(glow, 0.12));
    }

    vec4 cloud = textureLod(_Clouds, vec2(around * 0.5 + _Time * 0.002, clamp(direction.y * 3.0, 0.01, 0.99)), 0.0);
#ifdef HAS_CLOUDS
    color = mix(color, mix(mix(_SkyHorizon.rgb, _SkyZenith.rgb, 0.35), _SkyCloud.rgb, cloud.r), cloud.a);
#endif
    outColor = vec4(color, 1.0);
}
