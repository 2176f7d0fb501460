// The ground of the map and of levels, and whatever lies flat on it. Vertex alpha marks slopes and is no opacity.
#include "world.glsl"
#include "noise.glsl"

uniform sampler2D _MainTex;
uniform vec4 _MainTexPlacement = vec4(1.0, 1.0, 0.0, 0.0);
uniform vec4 _Color = vec4(1.0);
uniform float _FacetSize = 2.5;
uniform float _FacetContrast = 0.07;

between vec4 vPlace; // on the ground, and in the texture
between vec3 vLit;
between vec3 vSnow;
between vec4 vFog;

#ifdef VERTEX
void main() {
    vec3 position = worldPosition(), normal = worldNormal();
    vec3 light = lightAt(position, normal);
    float snow = snowOn(normal);

    vLit = aColor.rgb * _Color.rgb * light * (1.0 - snow) * (1.0 - _OstrelWet * vec3(0.25, 0.2, 0.1));
    vSnow = SNOW * snow * light;
    vFog = fogAt(position);
    vPlace = vec4(position.xz, aUv * _MainTexPlacement.xy + _MainTexPlacement.zw);
    gl_Position = bendAndProject(position);
}
#else
// Triangles of slightly different brightness, so that level ground shows distance and movement.
float facets(vec2 place) {
    vec2 skewed = vec2(place.x - place.y * 0.577, place.y * 1.155) / _FacetSize;
    vec2 inCell = fract(skewed);
    return 1.0 + (hash(floor(skewed) + step(1.0, inCell.x + inCell.y) * 37.0) - 0.5) * 2.0 * _FacetContrast;
}

void main() {
    vec3 color = (texture(_MainTex, vPlace.zw).rgb * vLit + vSnow) * facets(vPlace.xy);
    oColor = vec4(mix(withReachRing(color, vPlace.xy), vFog.rgb, vFog.a), 1.0);
}
#endif
