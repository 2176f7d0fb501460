// A second skin over a body: ward, fire, ice, poison, lightning, ghost. It shines at the outline and in drifting patches.
#include "world.glsl"
#include "noise.glsl"

uniform vec4 _Color = vec4(1.0);     // the whole skin
uniform vec4 _PatchColor = vec4(1.0); // the patches and the outline
uniform float _PatchScale = 4.0;
uniform float _PatchRise;            // how fast the patches drift upwards
uniform float _PatchCover = 0.4;
uniform float _Veins;                // 1 keeps only the borders of the patches
uniform float _AlphaOffset;          // -1 hides it
uniform float _VertAnimOffset = 0.004;

between vec2 vPlace;
between vec2 vEdgeAndClarity;

#ifdef VERTEX
void main() {
    vec3 normal = worldNormal();
    vec3 position = worldPosition() + normal * _VertAnimOffset;
    float edge = 1.0 - abs(dot(normal, towardsViewer(position)));
    vPlace = vec2(position.x + position.z * 0.2, position.y * 0.7 + position.z * 0.45 - uTime * _PatchRise) * _PatchScale;
    vEdgeAndClarity = vec2(edge * edge, 1.0 - fogAt(position).a);
    gl_Position = bendAndProject(position);
}
#else
void main() {
    float depth = valueNoise(vPlace) - (1.0 - _PatchCover);
    float mark = mix(smoothstep(0.0, 0.06, depth), 1.0 - smoothstep(0.02, 0.06, abs(depth)), _Veins);
    vec4 color = mix(_Color, _PatchColor, saturate(mark + vEdgeAndClarity.x));
    float alpha = saturate(color.a + _AlphaOffset) * vEdgeAndClarity.y;
    oColor = vec4(color.rgb * alpha, alpha);
}
#endif
