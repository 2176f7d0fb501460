// What all shaders of the world share: the horizon, the light, the fog and the ring of the player's reach.
// Light and fog are worked out for each vertex, which suits flat faces and spares a software renderer.

uniform float _OstrelDoHorizon;
uniform vec3 _OstrelHorizonOrigin;
uniform float _OstrelHorizonStart;
uniform float _OstrelHorizonHeightScale;
uniform float _OstrelHorizonHeightPow = 2.0;

uniform vec3 _OstrelMainLightColor = vec3(1.0, 0.95, 0.85);
uniform vec3 _OstrelUpLightColor = vec3(0.6, 0.6, 1.0);
uniform vec3 _OstrelRightLightColor = vec3(0.7, 0.55, 0.8);
uniform vec3 _OstrelDownLightColor = vec3(0.5, 0.4, 0.8);
uniform vec3 _OstrelLeftLightColor = vec3(0.5, 0.6, 1.0);
uniform float _OstrelUpLightScale = 1.0;
uniform float _OstrelRightLightScale = 0.7;
uniform float _OstrelDownLightScale = 0.4;
uniform float _OstrelLeftLightScale = 0.7;

uniform float _OstrelWorldDepth = 100.0;
uniform vec3 _OstrelFogStartColor = vec3(0.6, 0.45, 1.0);
uniform vec3 _OstrelFogEndColor = vec3(0.85, 0.55, 0.7);
uniform float _OstrelFogFactorScale = 0.5;
uniform float _OstrelFogZStart = 0.5;
uniform float _OstrelFogZEnd = 1.0;
uniform float _OstrelFogZPow = 0.5;

uniform float _OstrelWet;
uniform float _OstrelSnowCover;

uniform float _VexarMapEnabled;
uniform vec3 _VexarMapPlayerLocationPosWs;
uniform float _VexarMapPlayerReach;
uniform float _VexarMapReachVisibility = 1.0;

const vec3 SNOW = vec3(0.93, 0.95, 1.0);
const vec3 RING = vec3(0.45, 1.0, 0.95);

float luminance(vec3 color) {
    return dot(color, vec3(0.3, 0.59, 0.11));
}

// How far a place lies beyond the player's reach; negative inside it.
float beyondReach(vec2 place) {
    return distance(place, _VexarMapPlayerLocationPosWs.xz) - _VexarMapPlayerReach;
}

#ifdef VERTEX
vec3 worldPosition() {
    return (uLocalToWorld * vec4(aPosition, 1.0)).xyz;
}

// The cofactors keep a normal upright on a stretched object.
vec3 worldNormal() {
    vec3 x = uLocalToWorld[0].xyz, y = uLocalToWorld[1].xyz, z = uLocalToWorld[2].xyz;
    return normalize(mat3(cross(y, z), cross(z, x), cross(x, y)) * aNormal);
}

vec3 towardsViewer(vec3 position) {
    return normalize(mix(-uCameraForward, uCameraPosition - position, uPerspective));
}

// The interface is seen through an orthographic camera, and stays straight.
vec4 bendAndProject(vec3 position) {
    float reach = max(distance(position.xz, _OstrelHorizonOrigin.xz) * _OstrelHorizonHeightScale, 1e-6);
    position.y -= _OstrelDoHorizon * uPerspective * max(pow(reach, _OstrelHorizonHeightPow) - _OstrelHorizonStart, 0.0);
    return uWorldToClip * vec4(position, 1.0);
}

// The factor on a surface's colour, in gamma space.
vec3 lightAt(vec3 position, vec3 normal) {
    vec3 sides = mix(
        _OstrelLeftLightColor * _OstrelLeftLightScale,
        _OstrelRightLightColor * _OstrelRightLightScale,
        normal.x * 0.5 + 0.5);
    vec3 poles = normal.y > 0.0 ? _OstrelUpLightColor * _OstrelUpLightScale : _OstrelDownLightColor * _OstrelDownLightScale;
    vec3 light = mix(sides, poles, normal.y * normal.y) * 0.5;

    // The sun wraps a little past the edge, so that the facets of a shaded side still differ.
    float sun = saturate(dot(normal, uSun.xyz) * 0.8 + 0.2);
    light += _OstrelMainLightColor * _OstrelMainLightColor * uSun.w * 0.4 * sun;

    if (uLamp.w > 0.0) {
        vec3 toLamp = uLamp.xyz - position;
        float nearness = saturate(1.0 - length(toLamp) / uLamp.w);
        light += uLampColor * nearness * nearness * saturate(dot(normal, normalize(toLamp)) * 0.7 + 0.3);
    }
    return sqrt(max(light, 0.0));
}

// The fog's colour, and how much of it lies between the camera and a place.
vec4 fogAt(vec3 position) {
    float depth = distance(position, uCameraPosition) / max(_OstrelWorldDepth, 0.001);
    float along = saturate((depth - _OstrelFogZStart) / max(_OstrelFogZEnd - _OstrelFogZStart, 0.001));
    float amount = pow(max(along * along, 1e-9), max(_OstrelFogZPow, 0.2)) * _OstrelFogFactorScale * 2.0;
    return vec4(sqrt(mix(_OstrelFogStartColor, _OstrelFogEndColor, along)), saturate(amount) * uFog * uPerspective);
}

// Snow settles on what faces up; steep sides keep their colour.
float snowOn(vec3 normal) {
    return saturate(_OstrelSnowCover) * saturate(normal.y * 2.5 - 0.75) * 0.85;
}
#else
// A bright ring at the edge of the player's reach, with a glow inside it and duller ground outside.
vec3 withReachRing(vec3 color, vec2 place) {
    float beyond = beyondReach(place);
    float width = max(_VexarMapPlayerReach * 0.012, fwidth(beyond) * 1.5);
    float line = saturate(1.5 - abs(beyond) / width);
    float glow = saturate(1.0 + beyond / (width * 14.0));
    vec3 marked = beyond > 0.0 ? color * vec3(0.84, 0.85, 0.93) : mix(color, RING, glow * glow * 0.25);
    return mix(color, mix(marked, RING, line * 0.9), saturate(_VexarMapEnabled * _VexarMapReachVisibility));
}
#endif
