#shader "Parvane/MosaicSketch"
// A figure, given by the alpha of its picture, hinted at with two layers of glowing tiles.
#queue 3000
#pass Forward
#blend add
#depth test
#cull off
#vertex
#include "SurfaceVertex.glsl"
#fragment
#include "Surface.glsl"
#include "Mosaic.glsl"

// Tiles across, tiles up, the share of them that is left out, and brightness.
uniform vec4 _NearMosaicFactor = vec4(72.0, 72.0, 1.0, 1.0);
uniform vec4 _MidMosaicFactor = vec4(24.0, 24.0, 1.0, 0.55);

float tiles(vec4 layer)
{
    vec2 cell = floor(vUv * layer.xy), within = abs(fract(vUv * layer.xy) - 0.5);
    float figure = textureLod(_BaseMap, (cell + 0.5) / layer.xy, 0.0).a;

    // Each tile waxes and wanes in its own time, and the outline of the figure shows faintly between the lit ones.
    float chance = abs(fract(cellNoise(vec3(cell, 1.0)) + _Time * 0.35) * 2.0 - 1.0);
    float lit = smoothstep(layer.z, layer.z + 0.08, chance) + (1.0 - layer.z) * 0.7;
    return figure * lit * layer.w * smoothstep(0.48, 0.36, max(within.x, within.y));
}

void main() { outColor = vec4(_BaseColor.rgb, min(tiles(_NearMosaicFactor) + tiles(_MidMosaicFactor), 1.0)); }
