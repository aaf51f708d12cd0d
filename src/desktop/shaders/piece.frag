// Two-tone stone. Vertices with full alpha are wall, in `colour`; the others are trim, in `accent` times twice their alpha.
// parameters: x the length of a brick, y the height of a course, z how much moss grows, w how deep the joints are.
const vec3 MOSS = vec3(0.14, 0.27, 0.05);

vec4 paint()
{
    vec3 n = surfaceNormal();
    vec3 facing = abs(localNormal);
    float wall = step(0.75, colour.a);
    float upright = step(facing.y, 0.7);
    float along = facing.x > facing.z ? local.z : local.x;
    vec2 onFace = mix(local.xz, vec2(local.x + local.z, local.y * 0.7), upright) + seed * 290.0;
    vec4 grain = noise(onFace * 0.12);
    vec4 speckle = noise(onFace * 0.55);

    vec3 albedo = mix(accent.rgb * colour.a * 2.0, colour.rgb, wall);
    albedo *= 0.85 + 0.1 * grain.r + 0.08 * speckle.g + 0.12 * seed;

    float course = (local.y + 1.5) / parameters.y;
    vec2 bond = vec2(along / parameters.x + 0.5 * floor(course), course);
    vec2 toJoint = (0.5 - abs(fract(bond) - 0.5)) * parameters.xy;
    float joint = fade(0.05, 0.3, min(toJoint.x, toJoint.y));
    float brickShade = fract(dot(floor(bond), vec2(0.37, 0.61)) + seed * 7.0) - 0.5;
    albedo *= 1.0 + wall * upright * parameters.w * (0.55 * brickShade - joint);

    // Moss creeps along the joints, and in from the edges of a top.
    float shelter = mix(0.2 * smoothstep(4.0, 10.0, max(abs(local.x), abs(local.z))) - 0.15, 0.1 * joint * wall, upright);
    float growth = 0.45 * grain.r + 0.2 * grain.g + 0.2 * speckle.r + 0.15 * speckle.g + shelter + parameters.z;
    albedo = mix(albedo, MOSS * (0.6 + speckle.b), 0.7 * smoothstep(0.9, 0.97, growth) * step(0.01, parameters.z));

    // Inside a movable piece, which is the stone with a glow, the walls are stained by the water.
    float inside = 1.0 - smoothstep(9.0, 9.7, max(abs(local.x), abs(local.z)));
    albedo *= mix(vec3(1.0), vec3(0.5, 0.48, 0.56), inside * wall * upright * step(0.01, glow));

    // A fixed trough is worn by the water that has run in it: its bed is smoothed paler, not a dark slot waiting for a
    // piece, and its inner walls carry a wet stain under a pale tide line at the water's height. Heights here are from
    // the piece's top: its bed lies 5.6 under it and its water 4.15.
    float fixedStone = 1.0 - step(0.01, glow);
    float trough = 1.0 - smoothstep(8.6, 9.0, max(abs(local.x), abs(local.z)));
    float bed = trough * step(0.7, localNormal.y) * step(-6.0, local.y) * (1.0 - step(-5.1, local.y));
    albedo = mix(albedo, accent.rgb * vec3(1.0, 1.08, 1.15), 0.7 * fixedStone * bed * wall);
    albedo = mix(albedo, vec3(0.93, 0.95, 0.9), 0.6 * fixedStone * bed * (1.0 - wall));
    float wetWall = trough * upright * wall * fixedStone;
    float tide = smoothstep(-4.35, -4.2, local.y) * (1.0 - smoothstep(-3.9, -3.75, local.y));
    albedo *= 1.0 - 0.22 * wetWall * (1.0 - smoothstep(-4.4, -4.2, local.y)) * step(-5.7, local.y);
    albedo = mix(albedo, accent.rgb * 1.25, 0.7 * wetWall * tide);

    // Every piece stands one storey high from its foot, 7.6 under its top: a dark course line there and a pale one
    // above it tell one storey from the next, and a stack of two pieces from one tall piece.
    float fromFoot = local.y + 7.6;
    float outer = smoothstep(8.5, 8.9, max(abs(local.x), abs(local.z)));
    // The dark line runs on a little up the wall over the foot's course, so that the seam between two pieces stays dark
    // where the course is set in under the wall and hidden by it from above.
    float footLine = (1.0 - smoothstep(1.75, 2.0, fromFoot)) * step(-0.05, fromFoot);
    float paleLine = smoothstep(2.0, 2.2, fromFoot) * (1.0 - smoothstep(2.9, 3.2, fromFoot));
    albedo *= 1.0 - 0.7 * upright * outer * footLine;
    albedo = mix(albedo, accent.rgb * 1.1, 0.6 * upright * outer * paleLine * step(0.01, fromFoot));

    // And each storey ends in a pale coping under its top, so that a base reads as a block of its own under what stands
    // on it: pale coping, dark line, then the next storey's stone, where one tall wall would run on unbroken.
    float coping = smoothstep(5.9, 6.2, fromFoot) * (1.0 - smoothstep(7.55, 7.7, fromFoot));
    albedo *= 1.0 + 0.6 * upright * outer * coping;

    // The foot of every storey sits in the shade of what it stands on, so the stone darkens down to its course line:
    // a piece on a block shows two shaded feet, one over the other, where a piece on the ground shows one.
    float nearFoot = 1.0 - smoothstep(2.2, 5.0, fromFoot);
    albedo *= 1.0 - 0.28 * upright * outer * nearFoot * step(-0.05, fromFoot);

    // Stone that stands higher sees more of the sky: each storey over the ground is a little paler, tops and sides,
    // so that a piece one storey up never takes the tone of the one beside it on the ground.
    float storeysUp = clamp(floor((position.y - fromFoot + 0.25) / 7.6 + 0.5), 0.0, 3.0);
    albedo *= 1.0 + 0.22 * storeysUp;

    // A movable piece's top darkens along its outer edge, so that where two pieces of the same stone stand side by side
    // a dark line parts their capstones and each reads as a piece of its own.
    float edge = smoothstep(8.5, 8.8, max(abs(local.x), abs(local.z))) * step(0.3, localNormal.y);
    albedo *= 1.0 - 0.55 * edge * step(0.01, glow);

    // Worn edges are paler.
    albedo *= 1.0 + 0.7 * max(localNormal.y, 0.0) * (1.0 - facing.y);

    // Moonlight would turn cream to grey, so stone with a glow of its own is warmed by night, as if lamplit, while
    // stone without one, which never moves, sinks a little into the dark: at night too what can be carried stands out.
    float movable = step(0.01, glow);
    albedo *= 1.0 - 0.16 * night * (1.0 - movable);

    // By moonlight the storeys' lines and copings keep a faint light of their own, so that the courses still count
    // the storeys; and turf stays green, so that a grass bed on a block is not taken for a stone top.
    float turf = (1.0 - wall) * step(0.7, localNormal.y) * step(1.35 * accent.r, accent.g) * step(2.0 * accent.b, accent.g);
    vec3 moonlit = accent.rgb * (0.1 * upright * outer * (paleLine + coping)) + vec3(0.05, 0.16, 0.03) * turf;
    return vec4(lit(albedo, n) + albedo * (glow * night) * vec3(5.2, 3.3, 1.0) + moonlit * night, 1.0);
}
