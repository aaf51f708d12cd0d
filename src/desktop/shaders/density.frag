// A density, held in blue, as bands of equal pressure over that at the outlet. Parameters: x scales the difference.
#include "cells.glsl"

vec4 paint()
{
    float over = (cells().value.b / texture(picture, vec2(1.0, 0.5)).b - 1.0) * parameters.x;
    float line = saturate(1.0 - abs(fract(over * 24.0) - 0.5) / (fwidth(over) * 30.0 + 1e-3));
    vec3 seen = mix(vec3(0.06, 0.16, 0.4), vec3(0.1, 0.58, 0.9), saturate(over * 1.6 + 0.1));
    seen = mix(seen, vec3(0.7, 0.95, 0.96), saturate(over * 2.0 - 1.1));
    return vec4((linear(seen) + line * 0.13) * vignette(), 1.0);
}
