// A velocity field, held in red and green about 0.5: it shines with its speed, takes its hue from its way, and carries
// a grain along. Parameters: x scales the speed, and y is the grain's strength.
#include "cells.glsl"

vec4 paint()
{
    Cells here = cells();
    vec2 flow = (here.value.rg - 0.5) * parameters.x;
    float speed = length(flow), shine = 1.0 - exp(-speed);

    // Two copies of the grain drift in turn, each fading out before it is torn too far.
    vec2 at = place() * vec2(30.0, 70.0), drift = flow / (1.0 + speed * 0.5) * vec2(3.0, 7.0);
    float phase = fract(time * 0.6);
    float grain =
        mix(noise(at - drift * (phase - 0.5)).g, noise(at - drift * (fract(phase + 0.5) - 0.5) + 7.0).g, abs(2.0 * phase - 1.0));
    shine *= 1.0 + (grain - 0.5) * parameters.y;

    vec3 tint = linear(compass(flow));
    vec3 seen = linear(vec3(0.07, 0.14, 0.3)) + tint * shine * (0.25 + 0.75 * shine) + pow(saturate(shine), 8.0) * 0.3;
    seen += smoothstep(0.35, 0.8, here.tracer) * mix(vec3(0.22, 0.36, 0.5), tint + 0.6, saturate(shine * 2.0));
    return vec4(rollOff(seen) * vignette(), 1.0);
}
