// Level water of any shape. The uv is its flow, and the vertex alpha its distance from the bank: 1 is deep water.
#include "wetness.glsl"

vec4 paint()
{
    const float DEEP = 4.5;
    return vec4(levelWater(uv / max(length(uv), 1.0), colour.a * DEEP), 1.0);
}
