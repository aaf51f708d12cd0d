// What the fluid demos share. Their picture holds a solver's numbers, a pixel to a cell; a pure white pixel is a tracer.
struct Cells
{
    vec3 value;
    // Its change from one cell to the next.
    vec3 across, along;
    // 1 on a tracer, falling to 0 a cell away.
    float tracer;
};

// Blends the four nearest cells, leaving out those that a tracer hides.
Cells cells()
{
    ivec2 size = textureSize(picture, 0);
    vec2 at = clamp(uv * vec2(size) - 0.5, vec2(0.0), vec2(size) - 1.001), f = fract(at);
    ivec2 low = ivec2(at);
    vec3 a = texelFetch(picture, low, 0).rgb, b = texelFetch(picture, low + ivec2(1, 0), 0).rgb;
    vec3 c = texelFetch(picture, low + ivec2(0, 1), 0).rgb, d = texelFetch(picture, low + 1, 0).rgb;
    vec4 hidden = vec4(a == vec3(1.0), b == vec3(1.0), c == vec3(1.0), d == vec3(1.0)), seen = 1.0 - hidden;

    vec4 dx = vec4(f.x, 1.0 - f.x, f.x, 1.0 - f.x), dy = vec4(f.y, f.y, 1.0 - f.y, 1.0 - f.y);
    vec4 share = ((1.0 - dx) * (1.0 - dy) + 1e-3) * (seen + 1e-5);
    vec4 near = hidden * max(1.0 - sqrt(dx * dx + dy * dy), 0.0);
    vec2 rows = vec2(1.001 - f.y, f.y + 0.001) * seen.xz * seen.yw, columns = vec2(1.001 - f.x, f.x + 0.001) * seen.xy * seen.zw;
    return Cells(
        mat4x3(a, b, c, d) * share / dot(share, vec4(1.0)),
        mat2x3(b - a, d - c) * rows / (rows.x + rows.y + 1e-6),
        mat2x3(c - a, d - b) * columns / (columns.x + columns.y + 1e-6),
        max(max(near.x, near.y), max(near.z, near.w)));
}

// The place on the surface, in units of its width.
vec2 place()
{
    vec2 size = vec2(textureSize(picture, 0));
    return uv * size / size.x;
}

// A colour for each way that water can run: blue, violet, rose and green round the compass.
vec3 compass(vec2 flow)
{
    vec2 way = flow / (length(flow) + 1e-6);
    return vec3(0.42, 0.66, 0.9) + way.x * vec3(-0.25, 0.1, 0.08) + way.y * vec3(-0.24, 0.24, -0.16);
}

float vignette() { return 1.0 - 0.45 * dot(uv - 0.5, uv - 0.5); }
