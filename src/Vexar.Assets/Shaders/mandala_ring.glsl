// One arc of a pawn's mandala, drawn as a gauge with round ends. aUv runs along it in x and across it in y.
#include "world.glsl"

uniform float _MandalaFill = 1.0;
uniform float _LazyFill;
uniform float _DangerFlashFill;
uniform float _Turbulence;
uniform float _MeshAspectRatio = 10.0;
uniform vec4 _BrightColor = vec4(1.0);
uniform vec4 _MidColor = vec4(1.0);
uniform vec4 _DarkColor = vec4(0.0, 0.0, 0.0, 1.0);
uniform vec4 _LazyColor = vec4(1.0);
uniform vec4 _DangerFlashColor = vec4(1.0);
// Every ring's lerper feeds these as well; this arc draws without them.
uniform float _MainTexAspectRatio = 1.0;
uniform float _GlobalExposure = 1.0;

between vec2 vUv;

#ifdef VERTEX
void main() {
    vUv = aUv;
    gl_Position = bendAndProject(worldPosition());
}
#else
const vec3 INK = vec3(0.07, 0.05, 0.17);

float before(float edge, float value) {
    return saturate((edge - value) / max(fwidth(value), 1e-5) + 0.5);
}

void main() {
    // In half thicknesses, from the line down the middle.
    float across = vUv.y * 2.0 - 1.0;
    float pastEnd = max(1.0 - min(vUv.x, 1.0 - vUv.x) * _MeshAspectRatio * 2.5, 0.0);
    float fromSpine = length(vec2(pastEnd, across));

    float along = vUv.x + sin(across * 4.0 + uTime * 24.0) * _Turbulence * 0.03;
    vec3 full = mix(_MidColor.rgb, _BrightColor.rgb, smoothstep(-0.2, 0.9, across));
    vec3 color = mix(_DarkColor.rgb, INK, 0.55);
    color = mix(color, mix(_LazyColor.rgb, vec3(1.0), 0.6), before(_LazyFill, along));
    color = mix(color, full, before(_MandalaFill, along));
    color = mix(color, _DangerFlashColor.rgb, _DangerFlashFill * 0.8);
    color = mix(INK, color, before(0.7, fromSpine));
    oColor = vec4(color, 1.0) * before(0.97, fromSpine);
}
#endif
