// What the stone shaders share.

bool isLevel() { return abs(localNormal.y) > 0.7; }

// The surface laid flat, in world units: the plan for tops, the elevation for sides.
vec2 unfolded() { return isLevel() ? local.xz : vec2(abs(localNormal.x) > abs(localNormal.z) ? local.z : local.x, local.y); }

// Worn upper edges are lighter.
vec3 worn(vec3 albedo, vec3 normal)
{
    float edge = saturate(normal.y) * (1.0 - normal.y * normal.y) * 2.6;
    return albedo * (1.0 + 0.2 * edge) + 0.025 * edge;
}
