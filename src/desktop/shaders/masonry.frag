// Courses of blocks.
// parameters: x a block's width and y its height; z the width of the square slabs on top.
#include "stonework.glsl"

// A piece's top lies this far over its centre, and the courses are counted down from there.
const float TOP = 3.4;

vec4 paint()
{
    vec3 normal = surfaceNormal();
    vec2 at = unfolded();
    vec4 grain = noise(at * 0.2 + seed * vec2(16.0, 112.0));

    vec2 size = isLevel() ? parameters.zz : parameters.xy;
    vec2 blocks = (isLevel() ? at : at - vec2(10.0, TOP)) / size;
    blocks.x += isLevel() ? 0.0 : 0.5 * floor(blocks.y);
    vec2 within = fract(blocks);
    vec2 toJoint = min(within, 1.0 - within) * size;
    float pixel = length(fwidth(local)) * 0.5;
    float joint = saturate((0.12 - min(toJoint.x, toJoint.y)) / pixel + 0.5);
    float lip = saturate(1.6 - (1.0 - within.y) * size.y * 2.6);

    float shade = 0.9 + dot(grain.rgb, vec3(0.08, 0.06, 0.06)) + (hash(floor(blocks) + seed * 91.0) - 0.5) * 0.26 + 0.16 * lip;
    return vec4(lit(worn(colour.rgb * shade * (1.0 - 0.55 * joint), normal), normal), colour.a);
}
