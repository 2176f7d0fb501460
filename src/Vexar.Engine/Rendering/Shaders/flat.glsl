// Unlit colour and texture: the interface, sprites and plain lines.

uniform sampler2D _MainTex;
uniform vec4 _MainTexPlacement = vec4(1.0, 1.0, 0.0, 0.0);
uniform vec4 _Color = vec4(1.0);
uniform float _Exposure = 1.0;

between vec2 vUv;
between vec4 vColor;

#ifdef VERTEX
void main() {
    vec4 color = aColor * _Color;
    float alpha = clamp(color.a, 0.0, 1.0);
    vColor = vec4(color.rgb * _Exposure * alpha, alpha);
    vUv = aUv * _MainTexPlacement.xy + _MainTexPlacement.zw;
    gl_Position = uWorldToClip * (uLocalToWorld * vec4(aPosition, 1.0));
}
#else
void main() {
    oColor = texture(_MainTex, vUv) * vColor;
}
#endif
