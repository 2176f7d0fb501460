// Cheap repeatable noise, from 0 to 1.

float hash(vec2 cell) {
    vec3 p = fract(cell.xyx * 0.1031);
    p += dot(p, p.yzx + 33.33);
    return fract((p.x + p.y) * p.z);
}

float valueNoise(vec2 place) {
    vec2 cell = floor(place), t = fract(place);
    t = t * t * (3.0 - 2.0 * t);
    return mix(
        mix(hash(cell), hash(cell + vec2(1.0, 0.0)), t.x),
        mix(hash(cell + vec2(0.0, 1.0)), hash(cell + 1.0), t.x),
        t.y);
}
