// The water of one channel or basin, cut out of a square. A side that feeds it lies at local -x.
// parameters: the open sides as bits (-x, +z, +x, -z, then the drain); 1 if it is fed from above and 2 from
// below; how far the water has spread; the radius of a bowl in the middle.
// The measures are those of PieceParts.
#include "wetness.glsl"

const float HALF_WIDTH = 4.5, BEND = 6.0, DRAIN = 2.8;

vec4 paint()
{
    vec4 open = mod(floor((parameters.x + 0.5) / vec4(1.0, 2.0, 4.0, 8.0)), 2.0);
    float drain = step(15.5, parameters.x), fromMiddle = min(parameters.y, 1.0), bowl = parameters.w;
    float sinks = drain * step(parameters.y, 1.5);
    vec2 p = local.xz;
    float radius = length(p) + 1e-4;
    vec2 outwards = p / radius;

    // Straight arms that meet in the middle.
    vec4 along = vec4(-p.x, p.y, p.x, -p.y);
    vec4 off = mix(vec4(radius), abs(p.yxyx), step(0.0, along) * open);
    float shore = max(HALF_WIDTH - min(min(off.x, off.y), min(off.z, off.w)), bowl - radius);
    vec4 arm = smoothstep(0.0, 4.0, along - 0.6 * abs(p.yxyx) - 0.55 * bowl) * open;
    vec2 middle = mix(vec2(1.0, 0.0), outwards, fromMiddle);
    middle = mix(mix(middle, -outwards, sinks), outwards * 0.55, step(0.1, bowl));
    vec2 flow = mix(middle, vec2(arm.z + arm.x * (1.0 - 2.0 * fromMiddle), arm.y - arm.w), saturate(dot(arm, vec4(1.0))));

    // Two neighbouring sides alone are joined by a bend.
    vec2 corner = vec2(open.z - open.x, open.y - open.w);
    if (corner.x * corner.y != 0.0 && drain + bowl == 0.0)
    {
        vec2 q = max(BEND - p * corner, 1e-3);
        shore = HALF_WIDTH - abs(length(q) - BEND);
        float sense = mix(1.0, clamp(dot(p, corner * vec2(-0.5, 0.5)), -1.0, 1.0), fromMiddle);
        flow = normalize(vec2(-q.y, q.x) * corner) * sense;
    }

    float tongue = 0.12 * p.y * p.y * (1.0 - fromMiddle) * saturate(0.3 - 0.1 * p.x);
    float ahead = parameters.z - mix(length(p + vec2(10.0, 0.0)), radius, fromMiddle) - tongue;
    float whirl = sinks * saturate((DRAIN + 0.6 - radius) * 0.5);
    vec3 water = levelWater(flow, min(min(shore, 0.5 * ahead), mix(9.0, 0.5 + abs(radius - DRAIN), drain)));
    if (ahead < 0.0 || shore < -0.6)
        discard;
    return vec4(water * (1.0 - whirl * (0.72 + 0.18 * sin(radius * 6.0 + time * 9.0))), 1.0);
}
