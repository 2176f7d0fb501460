// Averages four by four pixels, and keeps what is brighter than a threshold.
#include "cover.glsl"

uniform float _Threshold;

#ifdef FRAGMENT
vec3 bright(vec2 offset) {
    vec3 color = texture(_MainTex, vUv + offset / vec2(textureSize(_MainTex, 0))).rgb;
    float brightness = dot(color, vec3(0.35, 0.5, 0.15));
    return _Threshold > 0.0 ? color * saturate((brightness - _Threshold) / max(1.0 - _Threshold, 0.01)) : color;
}

void main() {
    vec3 sum = bright(vec2(-1.0, -1.0)) + bright(vec2(1.0, -1.0)) + bright(vec2(-1.0, 1.0)) + bright(vec2(1.0, 1.0));
    oColor = vec4(sum / 4.0, 1.0);
}
#endif
