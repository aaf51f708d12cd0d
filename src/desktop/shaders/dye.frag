// Dye that glows in dark water. Blue holds 1 plus the dye; red and green hold the flow about 0.5, green with half the dye.
// Parameters: x scales the dye.
#include "cells.glsl"

vec4 paint()
{
    Cells here = cells();
    float dye = here.value.b - 1.0;
    vec2 flow = here.value.rg - 0.5 - vec2(0.0, 0.5 * dye);
    float amount = 1.0 - exp(-max(dye, 0.0) * parameters.x);

    vec3 water = vec3(0.06, 0.13, 0.27) + compass(flow) * 0.2 * (1.0 - exp(-length(flow) * 5.0));
    vec3 ink = mix(vec3(0.36, 0.2, 0.72), vec3(0.95, 0.33, 0.52), smoothstep(0.05, 0.45, amount));
    ink = mix(ink, vec3(1.0, 0.72, 0.32), smoothstep(0.4, 0.8, amount));
    ink = mix(ink, vec3(1.0, 0.97, 0.85), smoothstep(0.8, 1.0, amount));
    vec3 seen = mix(linear(water), linear(ink), smoothstep(0.0, 0.3, amount));
    return vec4(seen * exp(min(dye, 0.0)) * vignette(), 1.0);
}
