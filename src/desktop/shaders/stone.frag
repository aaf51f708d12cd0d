// Stone, earth and turf without joints.
// parameters: x blobs to a world unit; y how much flatter they are on the sides, for strata; z the strength of veins;
// w the share that patches cover. Veins and patches are in the accent colour.
#include "stonework.glsl"

vec4 paint()
{
    vec3 normal = surfaceNormal();
    vec4 grain = noise(unfolded() * vec2(1.0, isLevel() ? 1.0 : parameters.y) * parameters.x + seed * vec2(16.0, 112.0));
    float vein = saturate(1.0 - abs(dot(grain.rgb, vec3(0.7, 0.22, 0.08)) - 0.5) * 22.0) * parameters.z * grain.g;
    vec3 albedo = mix(colour.rgb, accent.rgb * vertexColour.rgb, max(vein, 0.8 * patches(grain, parameters.w)));
    albedo *= 0.92 + dot(grain.rgb, vec3(0.07, 0.05, 0.04));
    return vec4(lit(worn(albedo, normal), normal), colour.a);
}
