// The map's terrain. A vertex's colour is three masks: red for barren ground, green for parks, blue for water.
#include "world.glsl"
#include "noise.glsl"

uniform sampler2D _OverlayRampTex;
uniform float _HasOverlay;

const vec3 MEADOW = vec3(0.50, 0.76, 0.42);
const vec3 HEATH = vec3(0.36, 0.70, 0.52);
const vec3 PARK = vec3(0.20, 0.60, 0.38);
const vec3 BARREN = vec3(0.78, 0.60, 0.52);
const vec3 BEACH = vec3(0.93, 0.83, 0.60);
const float FACET_SIZE = 1.6;

between vec4 vPlace; // on the ground, and in the tile
between vec4 vMasks; // and the snow
between vec3 vLight;
between vec4 vFog;

#ifdef VERTEX
void main() {
    vec3 position = worldPosition(), normal = worldNormal();

    // A tile that is not built yet has no colours, which reads as white.
    vMasks = vec4(aColor.rgb * step(aColor.r + aColor.g + aColor.b, 2.5), snowOn(normal));
    vLight = lightAt(position, normal) * (1.0 - _OstrelWet * vec3(0.25, 0.2, 0.1));
    vFog = fogAt(position);
    vPlace = vec4(position.xz, aUv);
    gl_Position = bendAndProject(position);
}
#else
void main() {
    vec2 skewed = vec2(vPlace.x - vPlace.y * 0.577, vPlace.y * 1.155) / FACET_SIZE;
    vec2 cell = floor(skewed), inCell = skewed - cell;
    float facet = hash(cell + step(1.0, inCell.x + inCell.y) * 37.0) - 0.5;

    // Each facet changes over a little sooner or later, which hides how coarse the masks are.
    vec3 masks = smoothstep(0.3, 0.6, vMasks.rgb + facet * 0.25);
    vec3 color = mix(MEADOW, HEATH, valueNoise(cell * 0.13));
    color = mix(mix(color, BARREN, masks.r), PARK, masks.g);

    // Textures are stored multiplied by their alpha. The steep blend keeps the enlarged edges crisp.
    vec4 structure = texture(_OverlayRampTex, clamp(vPlace.zw, 0.002, 0.998)) * _HasOverlay;
    color = mix(color, BEACH, masks.b);
    color = mix(color, SNOW, vMasks.a);
    color = mix(color, structure.rgb / max(structure.a, 0.01), smoothstep(0.25, 0.55, structure.a) * 0.85 * (1.0 - vMasks.a * 0.5));
    color *= vLight * (0.92 + facet * 0.09);
    oColor = vec4(mix(withReachRing(color, vPlace.xy), vFog.rgb, vFog.a), 1.0);
}
#endif
