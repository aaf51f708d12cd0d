// A tiled pool under water whose height is the picture's grey.
#include "cells.glsl"

// Eight-pointed stars with crosses between them; negative inside a star.
float star(vec2 at)
{
    vec2 p = abs(fract(at) - 0.5);
    return min(max(p.x, p.y), (p.x + p.y) * 0.7071) - 0.3536;
}

vec4 paint()
{
    vec2 cell = 0.75 / vec2(textureSize(picture, 0));
    vec2 rise = vec2(
        texture(picture, uv + cell).r - texture(picture, uv - cell).r,
        texture(picture, uv + vec2(-cell.x, cell.y)).r - texture(picture, uv + vec2(cell.x, -cell.y)).r);
    vec2 slope = vec2(rise.x - rise.y, rise.x + rise.y);

    // A ring loses most of its height with every cell that it travels, so faint slopes are shown far steeper than they are.
    slope *= 1.3 * pow(dot(slope, slope) + 1e-10, -0.41);

    vec4 drift = noise(place() * 9.0 + time * vec2(0.23, 0.17));
    vec2 at = place() * 9.0 + slope * 0.12 + (drift.rg - 0.5) * 0.03;
    float edge = star(at), caustic = saturate(1.0 - noise(at * 1.7 - time * 0.2 + drift.gr * 0.5).a * 4.0);
    vec3 tiles = mix(vec3(0.12, 0.56, 0.77), vec3(0.1, 0.48, 0.73), smoothstep(-0.005, 0.005, edge));
    tiles = mix(vec3(0.2, 0.65, 0.81), tiles, smoothstep(0.008, 0.02, min(abs(edge), abs(edge + 0.2))));

    float facing = dot(slope, vec2(0.6, -0.8));
    vec3 seen = linear(tiles) * (0.85 + 0.3 * drift.r + 1.1 * max(facing, -0.6)) + caustic * caustic * vec3(0.03, 0.09, 0.1);
    seen += vec3(0.7, 1.0, 1.0) * pow(saturate(facing), 2.0) * 1.1 + vec3(0.0, 0.05, 0.16) * dot(slope, slope);
    return vec4(rollOff(seen) * vignette(), 1.0);
}
