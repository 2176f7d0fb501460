// One direction of a Gaussian blur. Each outer sample falls between two pixels and reads both.
#include "cover.glsl"

uniform vec2 _Step;

#ifdef FRAGMENT
void main() {
    vec2 offset = _Step * 1.3333;
    oColor = texture(_MainTex, vUv) * 0.2941 + (texture(_MainTex, vUv - offset) + texture(_MainTex, vUv + offset)) * 0.353;
}
#endif
