// Stands before every shader. One file holds both stages, parted by "#ifdef VERTEX".
// Textures and oColor have premultiplied alpha, and the picture is in gamma space.

uniform mat4 uLocalToWorld;
uniform mat4 uWorldToClip;
uniform mat4 uClipToWorld;
uniform vec3 uCameraPosition;
uniform vec3 uCameraForward;
uniform float uPerspective; // 0 for an orthographic camera
uniform float uTime;
uniform float uFog;
uniform vec4 uSun;          // direction towards it, intensity
uniform vec3 uSunColor;
uniform vec4 uLamp;         // position and range of the brightest point light
uniform vec3 uLampColor;    // linear, times its intensity

#ifdef VERTEX
#define between out
layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec4 aColor;
layout(location = 3) in vec2 aUv;
layout(location = 4) in vec4 aUv1;
layout(location = 5) in vec4 aUv2;
#else
#define between in
out vec4 oColor;
#endif

#define saturate(x) clamp(x, 0.0, 1.0)
