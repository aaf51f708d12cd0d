// A relief with water on it, as a painted map. Red is the ground's height, and blue that plus the water's depth.
#include "cells.glsl"

vec4 paint()
{
    const float SEA_LEVEL = 0.05;
    Cells here = cells();
    float height = here.value.r, depth = here.value.b - height, columns = float(textureSize(picture, 0).x);
    vec2 slope = vec2(here.across.r, here.along.r) * columns;
    vec4 grain = noise(place() * 60.0), ripple = noise(place() * vec2(34.0, 44.0) + time * vec2(1.1, 0.2) + grain.rg * 0.35);

    float band = height + (grain.g - 0.5) * 0.03;
    vec3 land = mix(vec3(0.93, 0.85, 0.64), vec3(0.58, 0.76, 0.36), smoothstep(0.07, 0.11, band));
    land = mix(land, vec3(0.33, 0.58, 0.3), smoothstep(0.15, 0.5, band));
    land = mix(land, vec3(0.74, 0.64, 0.47), smoothstep(0.52, 0.72, band));
    land = mix(land, vec3(0.97, 0.95, 0.92), smoothstep(0.82, 0.88, band));
    float contour = saturate(1.0 - abs(fract(height * 20.0) - 0.5) / (length(slope) * 0.02 + 1e-3));
    vec3 normal = normalize(vec3(-slope * 0.17 + (grain.gb - 0.5) * 0.1, 1.0));
    vec3 light = vec3(0.34, 0.4, 0.52) + vec3(0.92, 0.82, 0.6) * saturate(dot(normal, vec3(-0.52, 0.56, 0.64)));
    land = linear(land) * light * (1.0 - 0.16 * contour);

    float sea = (SEA_LEVEL + 0.004 - height) * 50.0;
    depth = max(depth, sea);
    vec3 water = linear(mix(vec3(0.42, 0.85, 0.92), vec3(0.08, 0.48, 0.84), 1.0 - exp(-depth * 0.9)));
    float caustic = saturate(1.0 - ripple.a * 5.0);
    float surf = saturate(1.0 - abs(sea - 0.12 - 0.2 * ripple.r) * 7.0) * step(0.0, sea);
    water += caustic * caustic * 0.16 * ripple.r + surf * 0.5;

    land *= 1.0 - 0.25 * smoothstep(0.0, 0.02, depth);
    vec3 seen = mix(land, water, smoothstep(0.003, 0.05, depth) * 0.94);
    return vec4(mix(seen, vec3(1.0), smoothstep(0.3, 0.9, here.tracer) * 0.6) * vignette(), 1.0);
}
