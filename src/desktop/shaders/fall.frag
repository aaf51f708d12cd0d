// Falling or leaping water: u runs across it and v the way it goes.
// parameters: the share at its end that is not poured yet; its length (0 for 20); the share over which its end dissolves.
#include "wetness.glsl"

vec4 paint()
{
    float reach = parameters.y > 0.0 ? parameters.y : 20.0;
    float way = uv.y * reach;
    vec4 streak = noise(vec2(uv.x * 5.0 + seed * 16.0, way * 0.16 - time * 2.7));
    float rim = abs(uv.x - 0.5) * 2.0;
    float broken = saturate(way * 0.22);
    float vein = saturate(1.0 - streak.a * 4.5);
    float froth = 0.42 * vein * vein + saturate((streak.g - 0.66 + 0.14 * uv.y) * 4.5) * 0.7 * broken
        + 0.3 * rim * rim * streak.b + 0.25 * uv.y * uv.y * uv.y;

    // The head of the pour is ragged and white.
    float behind = (1.0 - parameters.x - uv.y) * reach + mix(9.0, -2.0 * streak.g, saturate(parameters.x * 12.0));
    float left = (1.0 - uv.y) / max(parameters.z, 1e-4);
    float alpha = saturate(behind * 2.0) * saturate(left * 2.2 - 1.2 * streak.g * saturate(parameters.z * 50.0));
    froth += saturate(1.0 - behind * 0.5);

    vec3 normal = surfaceNormal();
    vec3 tint = frothed(waterColour() * (0.75 + 0.5 * streak.r), froth);
    alpha *= mix(1.0, 0.92 + 0.08 * saturate(froth * 2.0), broken);
    return vec4(wetLight(tint, 0.7 + 0.4 * abs(dot(normal, sunDirection))), alpha);
}
