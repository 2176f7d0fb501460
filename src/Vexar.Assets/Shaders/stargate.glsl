// The inside of the loading tunnel. U runs around it and V into it; the sky of the destination floods in from the far end.
#include "noise.glsl"

uniform sampler2D _ToSkyColorTex;
uniform sampler2D _ToStarColorTex;
uniform float _Travel = 0.3;
uniform float _Opacity = 1.0;

between vec2 vPlace;

#ifdef VERTEX
void main() {
    gl_Position = uWorldToClip * (uLocalToWorld * vec4(aPosition, 1.0));
    vPlace = aUv;
}
#else
// An empty slot is one white pixel.
vec3 gradient(sampler2D slot, float height, vec3 fallback) {
    return textureSize(slot, 0).y > 1 ? textureLod(slot, vec2(0.5, height), 0.0).rgb : fallback;
}

void main() {
    float depth = vPlace.y;
    float around = vPlace.x + depth * depth * 0.35 + uTime * 0.02;
    float arrival = smoothstep(1.0 - _Travel, 1.25 - _Travel * 0.5, depth);
    vec3 sky = gradient(_ToSkyColorTex, 1.0 - depth, mix(vec3(0.55, 0.36, 0.94), vec3(1.0, 0.6, 0.85), depth));
    vec3 color = mix(mix(vec3(0.055, 0.04, 0.14), vec3(0.24, 0.12, 0.5), depth), sky, arrival);

    // Tiles rush past, and a few of them are stars.
    vec2 grid = vec2(fract(around) * 24.0, depth * depth * 14.0 + uTime * 3.0);
    color *= 0.86 + 0.24 * hash(mod(floor(grid), 64.0));
    vec2 fine = grid * vec2(4.0, 1.0);
    vec2 inCell = abs(fract(fine) - 0.5) * 2.0;
    float streak = step(0.93, hash(mod(floor(fine), 128.0) + 7.0)) * saturate(1.0 - inCell.x * 2.5) * (1.0 - inCell.y);
    color += streak * depth * (0.4 + gradient(_ToStarColorTex, 0.5, vec3(0.29, 0.9, 0.64)));

    oColor = vec4(mix(color, vec3(1.0, 0.96, 1.0), smoothstep(0.85, 1.0, depth)), 1.0) * _Opacity;
}
#endif
