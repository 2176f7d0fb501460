// The vertex stage of a pass over the whole picture.

uniform sampler2D _MainTex;

between vec2 vUv;

#ifdef VERTEX
void main() {
    vUv = aUv;
    gl_Position = vec4(aPosition, 1.0);
}
#endif
