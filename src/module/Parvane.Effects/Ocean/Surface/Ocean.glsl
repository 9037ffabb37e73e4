#shader "Parvane/Ocean"
// After the other opaque things, so that no water is shaded only to be covered.
#queue 2100
#include "Common.glsl"
uniform float _PelluricOstrelTime;
centroid varying vec3 vPosition;
centroid varying vec2 vSlope;
varying vec2 vRipplePlace;

#pass Forward
#vertex
#include "Vertex.glsl"
uniform vec4 WaveA;
uniform vec4 WaveB;
uniform vec4 WaveC;
uniform vec4 WaveD;
uniform vec4 _FurtherWaves[28];
uniform int _FurtherWaveCount;

uniform float _LD_SliceIndex;
uniform float _geoGridWidth[15];
uniform float _meshScaleLerp[15];
uniform float _scale[15];
uniform vec3 _OceanCenterPosWorld;
uniform float _PelluricLodAlphaBlackPointFade;
uniform float _PelluricLodAlphaBlackPointWhitePointFade;

// The formula of Buoyancy.cs.
void addWave(vec4 wave, vec2 at, float time, inout vec3 offset, inout vec2 slope)
{
    float size = length(wave.xy);
    if (!(size > 0.0 && wave.w > 0.0)) return;
    vec2 direction = wave.xy / size;
    float k = 6.2831855 / wave.w;
    float phase = k * (dot(direction, at) - sqrt(9.8 / k) * time);
    vec2 sway = direction * wave.z * cos(phase);
    offset += vec3(sway.x, wave.z * sin(phase), sway.y) / k;
    slope += sway;
}

// Vertices keep to a grid fixed in the world, or the waves would swim as the viewer moves. Towards a ring's outer edge
// every other line of it slides onto a neighbour, until the ring has the grid and the outline of the next one.
vec2 onGrid(vec2 place)
{
    int ring = int(_LD_SliceIndex);
    float tile = length(_ToWorld[0].xyz);
    float cell = _geoGridWidth[ring] * tile / _scale[ring];
    vec2 centre = _OceanCenterPosWorld.xz;
    vec2 line = round((place - centre) / cell) + 2.0 * floor(centre / (2.0 * cell));

    vec2 away = abs(line * cell - centre);
    float outwards = max(away.x, away.y) / tile - 1.0;
    float merged = clamp((outwards - _PelluricLodAlphaBlackPointFade) / _PelluricLodAlphaBlackPointWhitePointFade, 0.0, 1.0);
    vec2 quarter = mod(line, 4.0);
    return (line + mod(line, 2.0) * (quarter - 2.0) * min(merged + _meshScaleLerp[ring], 1.0)) * cell;
}

void main()
{
    vec3 rest = (_ToWorld * vec4(inPosition, 1.0)).xyz;
    rest.xz = onGrid(rest.xz);

    float time = mod(_PelluricOstrelTime, 200000.0);
    vec3 offset = vec3(0.0);
    vec2 slope = vec2(0.0);
    addWave(WaveA, rest.xz, time, offset, slope);
    addWave(WaveB, rest.xz, time, offset, slope);
    addWave(WaveC, rest.xz, time, offset, slope);
    addWave(WaveD, rest.xz, time, offset, slope);
    for (int i = 0; i < min(_FurtherWaveCount, 28); i++)
        addWave(_FurtherWaves[i], rest.xz, time, offset, slope);

    // Far off, cells outgrow the waves, whose shading would turn to noise.
    vSlope = slope * clamp(1.6 - distance(rest.xz, _CameraPosition.xz) / 60.0, 0.0, 1.0);
    vRipplePlace = rest.xz * 0.075 + vSlope * 0.1 + sin(rest.zx * 0.085) * 0.3 + fract(time * vec2(0.012, 0.007));
    vPosition = rest + offset;
    gl_Position = _ViewProjection * vec4(vPosition, 1.0);
}

#fragment
#include "Lighting.glsl"
#include "SkyColors.glsl"
uniform vec4 _DeepColor = vec4(0.16, 0.54, 0.8, 1.0);
uniform vec4 _ShallowColor = vec4(0.42, 0.9, 0.86, 1.0);
uniform sampler2D _Ripples;    // red and green: slope; blue: the lace of the foam; alpha: glints
uniform sampler2D _Seabed;     // red: from 3 m under the sea's level up to 1 m above it
uniform vec4 _SeabedArea = vec4(0.0, 0.0, 1.0, 1.0); // the map's corner in x and z, then 1 / its size
uniform samplerCube _Skybox0;  // while these are set they are mirrored in place of the day cycle's sky
uniform samplerCube _Skybox1;
uniform float _Blend;

vec3 skyIn(vec3 direction)
{
#ifdef HAS_SKYBOX0
    return mix(textureLod(_Skybox0, direction, 0.0).rgb, textureLod(_Skybox1, direction, 0.0).rgb, _Blend);
#else
    return skyGradient(direction.y);
#endif
}

void main()
{
    float time = _PelluricOstrelTime;
    vec3 toEye = _CameraPosition - vPosition;
    float away = length(toEye);
    toEye /= away;

#ifdef HAS_RIPPLES
    vec4 ripple = texture(_Ripples, vRipplePlace);
#else
    vec4 ripple = vec4(0.5, 0.5, 0.0, 0.0);
#endif
#ifdef HAS_SEABED
    float depth = vPosition.y + 3.0 - 4.0 * textureLod(_Seabed, (vPosition.xz - _SeabedArea.xy) * _SeabedArea.zw, 0.0).r;
#else
    float depth = 3.0;
#endif

    // The ripples calm down with distance, before their repeats line up into a pattern.
    vec2 slope = vSlope + (ripple.rg - 0.5) * clamp(0.26 - away * 0.003, 0.03, 0.2);
    vec3 normal = vec3(-slope.x, 1.0, -slope.y);
    float facing = clamp(dot(normal, toEye), 0.0, 1.0);
    vec3 mirrored = normal * (2.0 * facing) - toEye;
    mirrored.y = abs(mirrored.y);

    float shallow = clamp(1.0 - depth * 0.34, 0.0, 1.0);
    vec3 water = mix(_DeepColor.rgb, _ShallowColor.rgb, shallow) + ripple.b * (0.035 + 0.13 * shallow);

    // A rim where the water meets the land, and broken lines that roll in towards it.
    float rim = clamp((0.17 + ripple.b * 0.2 + slope.x * 0.3 - depth) * 22.0, 0.0, 1.0);
    float roll = abs(fract(depth * 1.1 + time * 0.16) - 0.5);
    float foam = max(rim, clamp((ripple.r * 0.3 + ripple.b * 0.06 - 0.02 - depth * 0.085 - roll) * 30.0, 0.0, 0.8));

    vec3 light = _AmbientSky + _SunLight * (0.3 + 0.6 * max(dot(normal, _SunDirection), 0.0));
    float grazing = (1.0 - facing) * (1.0 - facing);
    vec3 color = mix(toLinear(water) * light, toLinear(skyIn(mirrored)), grazing * grazing * (0.8 - 0.5 * shallow));

    vec3 offSun = mirrored - _SunDirection;
    float path = 1.0 / (1.0 + 45.0 * dot(offSun, offSun));
    float glint = ripple.a * clamp(abs(fract(time * 0.35 + ripple.g * 9.0) - 0.5) * 8.0 - 2.0, 0.0, 1.0);
    color += _SunLight * (path * path * 1.5 + glint * (1.3 + 5.0 * path));
    color = mix(color, light, foam);
    outColor = vec4(toDisplay(mix(color, _FogLight, clamp((away - _FogRange.x) * _FogRange.y, 0.0, 1.0))), 1.0);
}
