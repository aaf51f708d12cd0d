// Two-tone stone. Vertices with full alpha are wall, in `colour`; the others are trim, in `accent` times twice their alpha.
// parameters: x the length of a brick, y the height of a course, z how much moss grows, w how deep the joints are.
const vec3 MOSS = vec3(0.13, 0.25, 0.04);

vec4 paint()
{
    vec3 n = surfaceNormal();
    vec3 facing = abs(localNormal);
    float wall = step(0.75, colour.a);
    float upright = step(facing.y, 0.7);
    float along = facing.x > facing.z ? local.z : local.x;
    vec4 grain = noise(mix(local.xz, vec2(along + local.x - local.z, local.y * 0.6), upright) * 0.13 + seed * 37.0);

    vec3 albedo = mix(accent.rgb * colour.a * 2.0, colour.rgb, wall);
    albedo *= 0.86 + 0.12 * grain.r + 0.08 * grain.b + 0.08 * seed;

    float course = (local.y + 1.5) / parameters.y;
    vec2 bond = vec2(along / parameters.x + 0.5 * floor(course), course);
    vec2 toJoint = (0.5 - abs(fract(bond) - 0.5)) * parameters.xy;
    float joint = 1.0 - smoothstep(0.05, 0.3, min(toJoint.x, toJoint.y));
    float brickShade = fract(dot(floor(bond), vec2(0.37, 0.61)) + seed * 7.0) - 0.5;
    albedo *= 1.0 + wall * upright * parameters.w * (0.55 * brickShade - joint);

    float growth = 0.6 * grain.r + 0.25 * grain.g + 0.15 * grain.b + 0.08 * joint * wall * upright;
    albedo = mix(albedo, MOSS * (0.7 + grain.b), 0.75 * smoothstep(0.9, 1.02, growth + parameters.z) * step(0.01, parameters.z));

    // Worn edges are paler.
    albedo *= 1.0 + 0.7 * max(localNormal.y, 0.0) * (1.0 - facing.y);
    return vec4(lit(albedo, n), 1.0);
}
