// A bilinear, edge-clamped sample whatever the texture's own settings. The blur's levels are point-filtered and repeat,
// which would show as blocks and carry one edge of the screen over to the other.
vec3 smoothSample(sampler2D image, vec2 uv)
{
    ivec2 size = textureSize(image, 0);
    vec2 at = clamp(uv * vec2(size) - 0.5, vec2(0.0), vec2(size - 1));
    ivec2 low = ivec2(at), high = min(low + 1, size - 1);
    vec2 t = at - vec2(low);
    return mix(
        mix(texelFetch(image, low, 0).rgb, texelFetch(image, ivec2(high.x, low.y), 0).rgb, t.x),
        mix(texelFetch(image, ivec2(low.x, high.y), 0).rgb, texelFetch(image, high, 0).rgb, t.x), t.y);
}
