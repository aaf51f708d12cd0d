// Stone and turf without joints.
// parameters: x blobs to a world unit; y the strength of veins; z the share that patches cover.
// Veins and patches are in the accent colour.
#include "stonework.glsl"

// 1 on about the given share of a surface, in ragged patches.
float patches(vec4 grain, float share)
{
    float level = dot(grain.rgb, vec3(0.56, 0.28, 0.16));
    return saturate((level - 0.86 + 0.78 * share) * 11.0) * saturate(share * 50.0);
}

vec4 paint()
{
    vec3 normal = surfaceNormal();
    vec4 grain = noise(unfolded() * parameters.x + seed * vec2(16.0, 112.0));
    float vein = saturate(1.0 - abs(dot(grain.rgb, vec3(0.7, 0.22, 0.08)) - 0.5) * 22.0) * parameters.y * grain.g;
    vec3 albedo = mix(colour.rgb, accent.rgb * vertexColour.rgb, max(vein, 0.8 * patches(grain, parameters.z)));
    albedo *= 0.92 + dot(grain.rgb, vec3(0.07, 0.05, 0.04));
    return vec4(lit(worn(albedo, normal), normal), colour.a);
}
