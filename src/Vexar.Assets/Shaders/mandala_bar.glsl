// A ring of the player's mandala, unrolled into a gauge with round ends. aUv runs along it in x and across it in y.
uniform float _MandalaFill = 1.0;
uniform float _LazyFill;
uniform float _DangerFlashFill;
uniform float _Turbulence;
uniform vec4 _BrightColor = vec4(1.0);
uniform vec4 _MidColor = vec4(1.0);
uniform vec4 _DarkColor = vec4(0.0, 0.0, 0.0, 1.0);
uniform vec4 _LazyColor = vec4(1.0);
uniform vec4 _DangerFlashColor = vec4(1.0);
// Every ring's lerper feeds these as well; this gauge draws without them.
uniform float _MainTexAspectRatio = 1.0;
uniform float _MeshAspectRatio = 1.0;
uniform float _GlobalExposure = 1.0;

between vec2 vUv;
between float vAlpha;

#ifdef VERTEX
void main() {
    vUv = aUv;
    vAlpha = aColor.a;
    gl_Position = uWorldToClip * (uLocalToWorld * vec4(aPosition, 1.0));
}
#else
const vec3 INK = vec3(0.055, 0.04, 0.14);

void main() {
    // Measured in pixels, so that the outline and the corners are the same on gauges of any shape.
    vec2 size = 1.0 / max(fwidth(vUv), 1e-6);
    float radius = min(size.y * 0.5, size.x * 0.024);
    vec2 corner = abs(vUv - 0.5) * size - size * 0.5 + radius;
    float inside = radius - length(max(corner, 0.0)) - min(max(corner.x, corner.y), 0.0);
    float along = vUv.x + sin(vUv.y * 8.0 + uTime * 24.0) * _Turbulence * 0.03;

    vec3 color = mix(_DarkColor.rgb, INK, 0.65);
    color = mix(color, mix(_LazyColor.rgb, vec3(1.0), 0.6), clamp((_LazyFill - along) * size.x, 0.0, 1.0));
    vec3 full = mix(_MidColor.rgb, _BrightColor.rgb, smoothstep(0.3, 1.0, vUv.y));
    color = mix(color, full, clamp((_MandalaFill - along) * size.x, 0.0, 1.0));
    color = mix(color, _DangerFlashColor.rgb, _DangerFlashFill * 0.8);
    color = mix(INK, color, clamp(inside - size.x * 0.005, 0.0, 1.0));
    oColor = vec4(color, 1.0) * clamp(inside, 0.0, 1.0) * vAlpha;
}
#endif
