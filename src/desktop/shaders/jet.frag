// The core of a jet: a glassy rope of water with long streaks racing along it. v runs the way it goes.
// parameters: as for a fall.
#include "wetness.glsl"

vec4 paint()
{
    float way = uv.y * parameters.y;
    vec4 streak = noise(vec2(abs(uv.x - 0.5) * 4.0 + seed * 16.0, way * 0.13 - time * 3.6));
    vec3 normal = surfaceNormal();
    float facing = abs(dot(normal, toEye()));
    float gleam = saturate(dot(normal, normalize(sunDirection + toEye())) * 6.0 - 5.0);

    // The head of the pour is ragged and white.
    float behind = (1.0 - parameters.x - uv.y) * parameters.y + mix(9.0, -2.0 * streak.g, saturate(parameters.x * 12.0));
    float left = (1.0 - uv.y) / max(parameters.z, 1e-4);
    float alpha = saturate(behind * 2.0) * saturate(left * 2.2 - 1.2 * streak.g * saturate(parameters.z * 50.0));

    float froth = saturate((streak.g - 0.6 + 0.1 * uv.y) * 3.0) * 0.55 + gleam * (0.15 + 0.4 * streak.b) + 0.22 * night * facing
        + saturate(1.0 - behind * 0.5);
    vec3 tint = frothed(waterColour() * (0.8 + 0.4 * streak.r), froth);
    return vec4(wetLight(tint, 0.75 + 0.35 * dot(normal, sunDirection)), alpha * saturate(0.45 + facing));
}
