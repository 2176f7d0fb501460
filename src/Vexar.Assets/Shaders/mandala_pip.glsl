// One pip of the player's mandala: its icon, filled from below. aUv1 is the place within the icon's own sprite,
// wherever that lies in the atlas, so the fill rises over the icon and not over the atlas page.
uniform sampler2D _MainTex;
uniform float _MandalaFill = 1.0;
uniform float _LazyFill;
uniform float _DangerFlashFill;
uniform float _Turbulence;
uniform vec4 _BrightColor = vec4(1.0);
uniform vec4 _MidColor = vec4(1.0);
uniform vec4 _DarkColor = vec4(0.5, 0.5, 0.5, 1.0);
uniform vec4 _LazyColor = vec4(0.5, 0.5, 0.5, 1.0);
uniform vec4 _DangerFlashColor = vec4(1.0);
uniform float _GlobalExposure = 1.0;
// Every ring's lerper feeds these as well; a pip draws without them.
uniform float _MainTexAspectRatio = 1.0;
uniform float _MeshAspectRatio = 1.0;

between vec2 vUv;
between vec2 vSpot;
between vec4 vColor;

#ifdef VERTEX
void main() {
    vUv = aUv;
    vSpot = aUv1.xy;
    vColor = aColor;
    gl_Position = uWorldToClip * (uLocalToWorld * vec4(aPosition, 1.0));
}
#else
void main() {
    vec4 picture = texture(_MainTex, vUv) * vColor;
    float edge = max(fwidth(vSpot.y), 1e-4);
    float height = vSpot.y + sin(vSpot.x * 9.0 + uTime * 20.0) * _Turbulence * 0.03;
    float full = clamp((_MandalaFill - height) / edge, 0.0, 1.0);
    float lazy = clamp((_LazyFill - height) / edge, 0.0, 1.0);

    vec3 tint = _DarkColor.rgb;
    tint = mix(tint, _LazyColor.rgb, lazy);
    tint = mix(tint, mix(_MidColor.rgb, _BrightColor.rgb, vSpot.y), full);
    tint = mix(tint, _DangerFlashColor.rgb, _DangerFlashFill * 0.8);
    // A full pip glows with the exposure; an empty one stays dim whatever it is lit with.
    float light = mix(1.0, _GlobalExposure, full * 0.25 + 0.05);
    oColor = vec4(picture.rgb * tint * light, picture.a);
}
#endif
