// Lakes, rivers and the sea: a solid colour with drifting glints.
#include "world.glsl"
#include "noise.glsl"

uniform vec4 _Color = vec4(0.16, 0.52, 0.85, 1.0);
uniform vec4 _GlintColor = vec4(0.7, 0.95, 1.0, 1.0);
uniform float _WaveSize = 2.0;

between vec2 vPlace;
between vec3 vLight;
between vec4 vFog;

#ifdef VERTEX
void main() {
    vec3 position = worldPosition();
    vLight = lightAt(position, vec3(0.0, 1.0, 0.0));
    vFog = fogAt(position);
    vPlace = position.xz;
    gl_Position = bendAndProject(position);
}
#else
void main() {
    vec2 place = vPlace / _WaveSize;
    float swell = valueNoise(place + uTime * vec2(0.11, 0.07));
    float ripple = valueNoise(place * 1.7 - uTime * vec2(0.09, 0.16));
    float glint = saturate(1.4 - abs(swell - ripple) * 30.0) * ripple;
    vec3 color = mix(_Color.rgb * (0.9 + 0.2 * swell), _GlintColor.rgb, glint * 0.55);
    oColor = vec4(mix(withReachRing(color * vLight, vPlace), vFog.rgb, vFog.a), 1.0);
}
#endif
