// A glossy glaze that keeps its hue in shadow and at night, for whatever tells the player a water's colour.
vec4 paint()
{
    vec3 n = surfaceNormal();
    vec3 eye = toEye();
    vec3 own = waterColour() * (0.72 + 0.28 * n.y);
    vec3 glaze = mix(lit(waterColour(), n), own, mix(0.45, 0.85, night));
    float glint = smoothstep(0.965, 0.99, dot(n, normalize(sunDirection + eye)));
    float sheen = 1.0 - max(dot(n, eye), 0.0);
    return vec4(rollOff(glaze + 0.45 * glint * (1.0 - n.y * n.y) + 0.25 * sheen * sheen * sheen), 1.0);
}
