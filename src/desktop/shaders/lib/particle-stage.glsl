#define VARYING out
#include "varyings.glsl"

layout(location = 0) in vec3 cornerPosition;
layout(location = 1) in vec2 cornerUv;
layout(location = 2) in vec4 particleColour;
layout(location = 3) in vec4 particleAccent;
layout(location = 4) in vec4 particleParameters;
layout(location = 5) in vec4 particleExtras;
layout(location = 6) in float particleCoverage;

void main()
{
    colour = linear(particleColour);
    accent = linear(particleAccent);
    vertexColour = vec4(1.0);
    parameters = particleParameters;
    textureOffset = particleExtras.xy;
    glow = particleExtras.z;
    seed = particleExtras.w;
    coverage = particleCoverage;
    uv = cornerUv;
    position = local = cornerPosition;
    vertexNormal = localNormal = vec3(0.0, 1.0, 0.0);
    gl_Position = viewProjection * vec4(cornerPosition, 1.0);
}
