#shader "Parvane/Outline"

#pass Silhouette
#depth off
#cull off
#vertex
#include "Vertex.glsl"
void main() { gl_Position = _ViewProjection * toWorld() * vec4(inPosition, 1.0); }
#fragment
void main() { outColor = vec4(1.0); }

#pass Rows
#depth off
#cull off
#include "OutlineArea.glsl"
#vertex
#fragment
void main()
{
    float nearest = float(Reach);
    for (int i = 1 - Reach; i < Reach; i++)
    {
        // Each sample averages four pixels; a partly covered one counts as a little further off, which smooths the steps.
        float cover = texture(_Source, vUv + vec2(2 * i, 0) * _Source_TexelSize.xy).r;
        nearest = min(nearest, cover > 0.1 ? abs(float(i)) + 1.0 - cover : nearest);
    }
    outColor = vec4(1.0 - nearest / float(Reach));
}

#pass Columns
#depth off
#cull off
#include "OutlineArea.glsl"
#vertex
#fragment
void main()
{
    float nearest = 1.0;
    for (int i = 1 - Reach; i < Reach; i++)
    {
        vec2 away = vec2(1.0 - texture(_Source, vUv + vec2(0, i) * _Source_TexelSize.xy).r, float(i) / float(Reach));
        nearest = min(nearest, dot(away, away));
    }
    outColor = vec4(1.0 - sqrt(nearest));
}

#pass Paint
#depth test
#cull off
#blend alpha
#include "OutlineArea.glsl"
#vertex
#fragment
uniform sampler2D _Silhouette;
uniform vec4 _Silhouette_TexelSize;
uniform vec4 _Colors[8];
void main()
{
    float nearness = texture(_Source, vUv).r;
    if (nearness <= 0.0) discard;

    // Two samples between the texels take the steps out of the silhouette's edge.
    vec2 aside = 0.4 * _Silhouette_TexelSize.xy;
    float outside = 1.0 - 0.5 * (texture(_Silhouette, vUv + aside).r + texture(_Silhouette, vUv - aside).r);

    // The first colour holds for the inner third, or it would hardly be seen.
    float along = clamp(1.0 - nearness * 1.6, 0.0, 0.999) * 7.0;
    outColor = mix(_Colors[int(along)], _Colors[int(along) + 1], fract(along));
    outColor.a *= outside * min(nearness * 8.0, 1.0);
}

#pass Wipe
#depth off
#cull off
#include "OutlineArea.glsl"
#vertex
#fragment
void main() { outColor = vec4(0.0); }
