// The night behind pop-ups: slow clouds over a gradient. It goes by the screen, so any graphic can wear it.
#include "noise.glsl"

uniform vec4 _Color = vec4(1.0);

between vec2 vScreen;
between vec4 vColor;

#ifdef VERTEX
void main() {
    gl_Position = uWorldToClip * (uLocalToWorld * vec4(aPosition, 1.0));
    vScreen = gl_Position.xy / gl_Position.w * 0.5 + 0.5;
    vColor = aColor * _Color;
}
#else
void main() {
    vec3 night = mix(vec3(0.17, 0.07, 0.3), vec3(0.055, 0.04, 0.14), vScreen.y);
    float cloud = valueNoise(vScreen * vec2(2.5, 4.5) + uTime * 0.04);
    oColor = vec4((night + cloud * cloud * vec3(0.05, 0.04, 0.15)) * vColor.rgb, 1.0) * vColor.a;
}
#endif
