// Lines, particles, blob shadows and overlays in the world. The three fades shape it without any texture.
#include "world.glsl"

uniform sampler2D _MainTex;
uniform vec4 _MainTexPlacement = vec4(1.0, 1.0, 0.0, 0.0);
uniform vec4 _Color = vec4(1.0);
uniform float _Exposure = 1.0;
uniform float _AnimAlpha = 1.0;
uniform float _CorpseDissolve;
uniform float _DiscFade; // above 0 a quad is a disc, with this share of its radius soft
uniform float _SideFade; // the share of a line's width that is soft
uniform float _FaceFade; // 1 leaves only the outline of a shape

between vec4 vUv; // as in the mesh, and as in the texture
between vec4 vColor;

#ifdef VERTEX
void main() {
    vec3 position = worldPosition();
    vec4 color = aColor * _Color;
    float alpha = saturate(color.a * _AnimAlpha * (1.0 - _CorpseDissolve)) * (1.0 - fogAt(position).a);
    if (_FaceFade > 0.0)
        alpha *= 1.0 - _FaceFade * abs(dot(worldNormal(), towardsViewer(position)));

    vColor = vec4(color.rgb * _Exposure * alpha, alpha);
    vUv = vec4(aUv, aUv * _MainTexPlacement.xy + _MainTexPlacement.zw);
    gl_Position = bendAndProject(position);
}
#else
float fade(float fromCentre, float softness) {
    return softness > 0.0 ? smoothstep(0.0, softness, 1.0 - fromCentre) : 1.0;
}

void main() {
    vec2 fromCentre = vUv.xy * 2.0 - 1.0;
    oColor = texture(_MainTex, vUv.zw) * vColor * fade(length(fromCentre), _DiscFade) * fade(abs(fromCentre.y), _SideFade);
}
#endif
