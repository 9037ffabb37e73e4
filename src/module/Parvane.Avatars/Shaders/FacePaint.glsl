#shader "Parvane/FacePaint"
// Eyes, brows and mouth: painted patches that lie on the head's skin.
#queue 2501
#pass Forward
#blend alpha
#depth test
#vertex
#include "Vertex.glsl"
#include "Surface.glsl"

void main()
{
    mat4 m = toWorld();
    vPosition = (m * vec4(inPosition, 1.0)).xyz;
    vNormal = worldNormal(m, inNormal);
    vUv = inUv;
    vColor = inColor;

    // Drawn a little nearer to the viewer, which keeps a patch above the skin wherever the sliders take the two.
    gl_Position = _ViewProjection * vec4(vPosition + normalize(_CameraPosition - vPosition) * 0.014 * length(m[0].xyz), 1.0);
}
#fragment
#include "AvatarSurface.glsl"
uniform sampler2D _Opening; // its alpha is the eye's opening, beyond which the lids hide the iris

void main()
{
    vec4 paint = baseColor();
#ifdef HAS_OPENING
    paint.a *= texture(_Opening, vUv).a;
#endif
    outColor = vec4(portrait(toLinear(paint.rgb), normalize(vNormal), vec3(1.1), 0.0), paint.a);
}
