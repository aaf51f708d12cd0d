// A patch of froth that boils outwards from the middle of the circle in uv 0..1.
#include "wetness.glsl"

vec4 paint()
{
    vec2 p = uv * 2.0 - 1.0;
    float radius = length(p);
    vec4 boil = noise(position.xz * 0.55 + vec2(0.9, 0.6) * time);
    float ring = abs(fract(radius * 2.2 - time * 1.5 + boil.r * 0.7) - 0.5);
    float froth = 1.15 - 1.25 * radius + (boil.g - 0.5) * 0.9 + (0.25 - ring) * 0.9;
    float alpha = saturate(froth * 2.6) * saturate((1.0 - radius) * 6.0) * 0.92;
    return vec4(wetLight(frothed(waterColour(), 0.55 + 0.6 * froth), 1.0), alpha);
}
