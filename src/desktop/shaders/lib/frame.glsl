// What every shader may know of the frame. FrameValues has the same layout.
layout(std140) uniform Frame
{
    mat4 viewProjection;
    mat4 toSun;
    mat4 toAbove;
    vec4 eye;
    vec3 sunDirection;
    vec3 sunLight;
    vec3 skyLight;
    vec3 groundLight;
    vec3 lampOrigin;
    vec3 lampScale;
    vec2 screenSize;
    float night;
    float time;
};

// The square of a colour stands for its light: near enough to sRGB, and far cheaper.
vec3 linear(vec3 painted) { return painted * painted; }
vec4 linear(vec4 painted) { return vec4(linear(painted.rgb), painted.a); }

float saturate(float x) { return clamp(x, 0.0, 1.0); }

// From 1 at the near value down to 0 at the far one. Drivers may do anything with a smoothstep whose edges are reversed.
float fade(float near, float far, float x) { return 1.0 - smoothstep(near, far, x); }

float hash(vec2 p)
{
    vec3 q = fract(p.xyx * 0.1031);
    q += dot(q, q.yzx + 33.33);
    return fract((q.x + q.y) * q.z);
}
