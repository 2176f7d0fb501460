// A gradient with clouds, and with stars where it is dark. The gradient textures run from the horizon up to the zenith.
#include "noise.glsl"

uniform sampler2D _ColorTex;
uniform sampler2D _LerpToColorTex;
uniform float _ColorTexLerpProgress;
uniform float _Exposure = 1.0;
uniform vec4 _CloudColor = vec4(1.0, 0.92, 0.95, 1.0);
uniform float _CloudHeightOffset = 0.2;
uniform float _CloudSoftness = 0.5;
uniform float _CloudScale = 1.0;
uniform float _LightningFreq;

between vec3 vDirection;

#ifdef VERTEX
void main() {
    vec4 far = uClipToWorld * vec4(aPosition.xy, 0.9, 1.0);
    vDirection = far.xyz / far.w - uCameraPosition;
    gl_Position = vec4(aPosition.xy, 1.0, 1.0);
}
#else
// An empty slot is one white pixel.
vec3 gradient(sampler2D slot, float height, vec3 fallback) {
    return textureSize(slot, 0).y > 1 ? textureLod(slot, vec2(0.5, height), 0.0).rgb : fallback;
}

float stars(vec2 place) {
    vec2 cell = floor(place);
    float chance = hash(cell);
    float twinkle = 0.75 + 0.25 * abs(fract(uTime * 0.3 + chance * 90.0) * 4.0 - 2.0);
    return step(0.975, chance) * saturate(1.0 - length(place - cell - 0.5) * 3.5) * twinkle;
}

void main() {
    vec3 direction = normalize(vDirection);

    // The world bends away, so the horizon that the player sees lies well below the level.
    float height = saturate((direction.y + 0.35) / 0.9);
    vec3 color = mix(mix(vec3(0.98, 0.74, 0.76), vec3(0.55, 0.5, 0.95), saturate(height * 2.0)), vec3(0.18, 0.17, 0.55), saturate(height * 2.0 - 1.0));
    color = gradient(_ColorTex, height, color);
    if (_ColorTexLerpProgress > 0.0)
        color = mix(color, gradient(_LerpToColorTex, height, color), _ColorTexLerpProgress);

    vec2 dome = direction.xz / (max(direction.y, -0.7) + 1.0);
    color += stars(dome * 70.0) * saturate(1.0 - (color.r + color.g + color.b) * 0.8) * 1.5;

    vec2 place = dome * 5.0 / max(_CloudScale, 0.05) * (1.6 - height) + uTime * 0.02;
    float cloud = valueNoise(place) * 0.7 + valueNoise(place * 2.7) * 0.3;
    float cover = smoothstep(0.0, 0.03 + _CloudSoftness * 0.3, cloud - 0.75 + _CloudHeightOffset);
    color = mix(color, _CloudColor.rgb, cover * _CloudColor.a * 0.55 * saturate(height * 5.0));

    float flash = step(hash(vec2(floor(uTime * 6.0), 7.0)), _LightningFreq * 0.03 - 1e-4);
    oColor = vec4(color * _Exposure + flash * (0.15 + cover * 0.4), 1.0);
}
#endif
