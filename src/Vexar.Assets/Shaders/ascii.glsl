// Draws a texture as a grid of characters: the brighter a cell, the denser its character.

uniform sampler2D _MainTex;
uniform float _AsciiLineCount = 32.0;
uniform float _ColorRampOffset = 0.0;
uniform float _ContextAspectRatioHOverW = 1.0;

between vec2 vUv;

#ifdef VERTEX
void main() {
    vUv = aUv;
    gl_Position = uWorldToClip * (uLocalToWorld * vec4(aPosition, 1.0));
}
#else
// Five rows of five dots each, for . : + = x o # @
const int Glyphs[8] = int[8](0x0000004, 0x0020080, 0x0023880, 0x00701C0, 0x1151151, 0x0E8C62E, 0x0AFABEA, 0x0EDD6EF);

void main() {
    vec2 grid = vec2(_AsciiLineCount, _AsciiLineCount * _ContextAspectRatioHOverW);
    vec2 cell = (floor(vUv * grid) + 0.5) / grid;
    vec4 picture = textureLod(_MainTex, cell, 0.0);
    float light = sqrt(dot(picture.rgb, vec3(0.3, 0.5, 0.2)));

    ivec2 spot = ivec2(fract(vUv * grid) * 6.0);
    int glyph = Glyphs[clamp(int(light * 9.0), 0, 7)];
    float ink = spot.x < 5 && spot.y < 5 ? float((glyph >> (spot.y * 5 + spot.x)) & 1) : 0.0;

    vec3 ramp = 0.72 + 0.28 * cos(6.2832 * (_ColorRampOffset + cell.y * 0.4 + vec3(0.0, 0.33, 0.67)));
    oColor = vec4(ramp, 1.0) * ink * (0.16 + 0.84 * light);
}
#endif
