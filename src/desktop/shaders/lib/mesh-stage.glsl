#define VARYING out
#include "varyings.glsl"

layout(location = 0) in vec3 meshPosition;
layout(location = 1) in vec3 meshNormal;
layout(location = 2) in vec2 meshUv;
layout(location = 3) in vec4 meshColour;
layout(location = 4) in mat4 model;
layout(location = 8) in vec4 materialColour;
layout(location = 9) in vec4 materialAccent;
layout(location = 10) in vec4 materialParameters;
layout(location = 11) in vec4 materialExtras;
layout(location = 12) in float materialCoverage;

void shape(inout vec3 position, inout vec3 normal);

void main()
{
    colour = linear(materialColour * meshColour);
    accent = linear(materialAccent);
    vertexColour = linear(meshColour);
    parameters = materialParameters;
    textureOffset = materialExtras.xy;
    glow = materialExtras.z;
    seed = materialExtras.w;
    coverage = materialCoverage;
    uv = meshUv;

    vec3 scale = max(vec3(length(model[0].xyz), length(model[1].xyz), length(model[2].xyz)), 1e-6);
    local = meshPosition * scale;
    localNormal = normalize(meshNormal / scale);
    vec3 p = (model * vec4(meshPosition, 1.0)).xyz;
    vec3 n = normalize(mat3(model) * (localNormal / scale));

    // Patterns take y as up, also on parts that are modelled with z up and stood on end.
    if (abs(model[2].y) > 0.9 * scale.z)
    {
        local = local.xzy;
        localNormal = localNormal.xzy;
    }

    shape(p, n);
    position = p;
    vertexNormal = n;
    gl_Position = viewProjection * vec4(p, 1.0);
}
