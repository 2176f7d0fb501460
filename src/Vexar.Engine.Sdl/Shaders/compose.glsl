// Puts the blurred copies back over the picture, then sets brightness and contrast.
#pragma keyword BLOOM
#pragma keyword DEPTH_OF_FIELD
#include "cover.glsl"

uniform sampler2D _Glow;
uniform sampler2D _Soft;
uniform sampler2D _Depth;
uniform float _GlowIntensity;
uniform vec4 _Lens; // near plane, far plane, focus distance, focal length
uniform float _Brightness;
uniform float _Contrast;

#ifdef FRAGMENT
void main() {
    ivec2 pixel = ivec2(gl_FragCoord.xy);
    vec4 color = texelFetch(_MainTex, pixel, 0);
#ifdef DEPTH_OF_FIELD
    float depth = _Lens.x * _Lens.y / (_Lens.y - texelFetch(_Depth, pixel, 0).r * (_Lens.y - _Lens.x));
    float defocus = abs(depth - _Lens.z) / max(depth, _Lens.z) * _Lens.w / 160.0;
    color.rgb = mix(color.rgb, texture(_Soft, vUv).rgb, smoothstep(0.3, 0.9, defocus));
#endif
#ifdef BLOOM
    // Screened, so that bright ground does not burn out.
    color.rgb += texture(_Glow, vUv).rgb * _GlowIntensity * (1.0 - color.rgb);
#endif
    oColor = vec4((color.rgb * _Brightness - 0.5) * _Contrast + 0.5, color.a);
}
#endif
