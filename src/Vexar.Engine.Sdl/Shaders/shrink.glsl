// Averages four by four pixels, and keeps what is brighter than a threshold.
#include "cover.glsl"

uniform float _Threshold;

#ifdef FRAGMENT
vec3 bright(vec2 offset) {
    vec3 color = texture(_MainTex, vUv + offset / vec2(textureSize(_MainTex, 0))).rgb;
    float peak = max(color.r, max(color.g, color.b));
    return _Threshold > 0.0 ? color * saturate((peak - _Threshold) / max(1.0 - _Threshold, 0.01)) : color;
}

void main() {
    vec3 sum = bright(vec2(-1.0, -1.0)) + bright(vec2(1.0, -1.0)) + bright(vec2(-1.0, 1.0)) + bright(vec2(1.0, 1.0));
    oColor = vec4(sum / 4.0, 1.0);
}
#endif
