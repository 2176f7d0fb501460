// Bodies, items, props and pins.
// aUv1 is the dye mask (r, g, b, a). aUv2 is the emission mask (r, g, b), and in w a glow in the surface's own colour.
// SKIN tints it with the two skin colours: the tone, and the undertone towards the outline.
// FADES also makes holes where the texture is clear.
#pragma keyword SKIN
#pragma keyword MOVES _AnimSpawn _WindSway
#pragma keyword FADES _AnimAlpha _CorpseDissolve _InvisibilityScale _SightAlpha
#pragma keyword AILS _AnimBattleDamage _LowLifeScale _HasteScale _WetScale _RageScale _FragileScale _DespairScale
#include "world.glsl"

uniform sampler2D _MainTex;
uniform vec4 _MainTexPlacement = vec4(1.0, 1.0, 0.0, 0.0);
uniform vec4 _Color = vec4(1.0);
uniform float _Rim = 1.0;
uniform float _Weathering = 1.0; // 0 keeps rain and snow off it
uniform float _WindSway;
uniform float _OstrelWindSpeedXWs;
uniform float _OstrelWindSpeedZWs;

uniform vec4 _DyeRColor = vec4(1.0, 0.0, 0.0, 1.0);
uniform vec4 _DyeGColor = vec4(0.0, 1.0, 0.0, 1.0);
uniform vec4 _DyeBColor = vec4(0.0, 0.0, 1.0, 1.0);
uniform vec4 _DyeAColor = vec4(1.0);
uniform vec4 _EpidermisColor = vec4(1.0);
uniform vec4 _DermisColor = vec4(1.0);

uniform vec4 _EmissionColor = vec4(0.0, 0.0, 0.0, 1.0);
uniform vec4 _EmissionBaseTint = vec4(1.0);
uniform vec4 _EmissionRColor = vec4(1.0, 0.0, 0.0, 1.0);
uniform vec4 _EmissionGColor = vec4(0.0, 1.0, 0.0, 1.0);
uniform vec4 _EmissionBColor = vec4(0.0, 0.0, 1.0, 1.0);
uniform float _EmissionColorOverride;
uniform float _AnimEmission = 1.0;

uniform float _WsRootPosX;
uniform float _WsRootPosY;
uniform float _WsRootPosZ;
uniform float _AnimSpawn = 1.0;
uniform float _AnimAlpha = 1.0;
uniform float _CorpseDissolve;
uniform float _InvisibilityScale;
uniform float _SightAlpha = 1.0; // below 1 while it stands in the camera's way
uniform float _MapUseAutoRange = 1.0;
uniform float _MapIsOutOfRange;
uniform float _HitFlashScale;
uniform vec4 _HitFlashColor = vec4(1.0, 0.1, 0.2, 1.0);
uniform float _AnimBattleDamage;
uniform float _LowLifeScale;
uniform float _HasteScale;
uniform float _WetScale;
uniform float _RageScale;
uniform float _FragileScale;
uniform float _DespairScale;
uniform float _ElasticityX;
uniform float _ElasticityY;
uniform float _ElasticityZ;

between vec2 vUv;
between vec4 vLit;    // the factor on the texture, and the share of pixels that show
between vec3 vAdded;

#ifdef VERTEX
// The shading of a vertex: its texture is multiplied by the first colour, and the second is added.
vec3 lit, added;

void coat(vec3 color, float amount) {
    amount = saturate(amount);
    lit *= 1.0 - amount;
    added = mix(added, color, amount);
}

vec3 rootPosition() {
    vec3 root = vec3(_WsRootPosX, _WsRootPosY, _WsRootPosZ);
    return root == vec3(0.0) ? uLocalToWorld[3].xyz : root;
}

// An elastic mesh trails the way its object has lately moved, the more the farther a vertex lies from the pivot.
vec3 trailed(vec3 position) {
    vec3 pivot = uLocalToWorld[3].xyz;
    vec3 movement = vec3(_ElasticityX, _ElasticityY, _ElasticityZ);
    return position - movement * min(distance(position, pivot) * 2.0, 1.0);
}

vec3 swayed(vec3 position) {
    vec3 foot = uLocalToWorld[3].xyz;
    vec2 wind = vec2(_OstrelWindSpeedXWs, _OstrelWindSpeedZWs);
    float gust = 0.6 + 0.4 * sin(uTime * 1.7 + position.x * 0.4 + position.z * 0.3);
    position.xz += wind / max(length(wind), 3.0) * gust * _WindSway * 0.15 * max(position.y - foot.y, 0.0);
    return position;
}

vec3 surfaceColor(vec3 normal, float edge) {
    vec3 dye = mat4x3(_DyeRColor.rgb, _DyeGColor.rgb, _DyeBColor.rgb, _DyeAColor.rgb) * aUv1;
    vec3 color = aColor.rgb * _Color.rgb * (dye + saturate(1.0 - dot(aUv1, vec4(1.0))));
#ifdef SKIN
    // The tone covers the face; the undertone shows where the skin turns away, as it does through thin skin.
    color *= mix(_DermisColor.rgb, _EpidermisColor.rgb, edge * 0.35);
#endif
    float weather = _Weathering * uPerspective;
    return mix(color * (1.0 - 0.15 * _OstrelWet * weather), SNOW, snowOn(normal) * weather);
}

void showStatus(float edge) {
    float pulse = 0.6 + 0.4 * sin(uTime * 6.0);
    lit *= 1.0 - saturate(_AnimBattleDamage) * vec3(0.1, 0.25, 0.25);
    lit = mix(lit, luminance(lit) * vec3(0.6, 0.55, 0.85), saturate(_DespairScale) * 0.8);
    coat(vec3(0.2, 0.5, 1.0), _WetScale * (0.2 + 0.4 * edge));
    coat(vec3(0.9, 0.85, 1.0), _FragileScale * (0.15 + 0.6 * edge));
    coat(vec3(1.0, 0.9, 0.3), _HasteScale * edge * pulse);
    coat(vec3(1.0, 0.25, 0.05), _RageScale * (0.2 + 0.6 * edge * pulse));
    coat(vec3(1.0, 0.1, 0.15), _LowLifeScale * edge * pulse);
}

void main() {
    vec3 position = trailed(worldPosition()), normal = worldNormal();
#ifdef MOVES
    position = swayed(mix(rootPosition(), position, max(_AnimSpawn, 0.0)));
#endif

    float edge = 1.0 - saturate(dot(normal, towardsViewer(position)));
    vec3 color = surfaceColor(normal, edge);
    lit = color * mix(lightAt(position, normal), _EmissionBaseTint.rgb * 1.25, saturate(aUv2.w));

    // The cool rim parts a shape from its background. Level ground is all edge, and gets none.
    added = vec3(0.25, 0.36, 0.55) * _Rim * edge * edge * edge * (1.0 - normal.y * normal.y) + _EmissionColor.rgb;

    float emission = max(aUv2.x, max(aUv2.y, aUv2.z));
    if (emission > 0.0) {
        vec3 styled = mat3(_EmissionRColor.rgb, _EmissionGColor.rgb, _EmissionBColor.rgb) * aUv2.xyz / emission;
        coat(mix(color * _EmissionBaseTint.rgb, styled, _EmissionColorOverride), emission * _AnimEmission);
    }

#ifdef AILS
    showStatus(edge);
#endif
#ifdef FADES
    coat(vec3(0.6, 0.8, 1.0), _InvisibilityScale * 0.5);
    coat(vec3(0.25, 0.1, 0.45), _CorpseDissolve * 1.5);
#endif
    coat(_HitFlashColor.rgb, _HitFlashScale * 0.85);

    float far = saturate(beyondReach(position.xz) * 0.5) * _VexarMapEnabled * uPerspective;
    float dimmed = saturate(mix(_MapIsOutOfRange, far, _MapUseAutoRange));
    lit = mix(lit, luminance(lit) * vec3(0.72, 0.74, 0.95), dimmed * 0.5);
    added *= 1.0 - dimmed * 0.5;

    vec4 fog = fogAt(position);
    coat(fog.rgb, fog.a);

    float shown = _AnimAlpha * (1.0 - _CorpseDissolve) * (1.0 - 0.65 * saturate(_InvisibilityScale)) * _SightAlpha;
    vLit = vec4(lit, shown);
    vAdded = added;
    vUv = aUv * _MainTexPlacement.xy + _MainTexPlacement.zw;
    gl_Position = bendAndProject(position);
}
#else
// An ordered dither fades a solid shape without the cost and the sorting of blending.
float ditherThreshold() {
    ivec2 pixel = ivec2(gl_FragCoord.xy);
    int mixed = pixel.x ^ pixel.y;
    return (float((mixed & 1) * 8 + (pixel.y & 1) * 4 + (mixed & 2) + (pixel.y & 2) / 2) + 0.5) / 16.0;
}

void main() {
    vec4 texel = texture(_MainTex, vUv);
#ifdef FADES
    if (vLit.a * texel.a < ditherThreshold())
        discard;
#endif
    oColor = vec4(texel.rgb * vLit.rgb + vAdded, 1.0);
}
#endif
