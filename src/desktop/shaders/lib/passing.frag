// Darkens each pixel of the kept still layer where the shadow of something moving falls on it, by the share of its light
// that the sun gave, and where it closes the sky in, so that the layer need not be drawn again while a piece is carried.
// The first sample stands for the pixel.
uniform sampler2DMS keptDepths;
uniform sampler2DMS keptSunless;
uniform sampler2DShadow passingShadows;
uniform sampler2D heightMap;
uniform sampler2D stillHeights;
uniform mat4 fromClip;
uniform mat4 stillToAbove;

out vec4 pixel;

// As openness does, without the step along the normal, which the layer does not keep: the ratio cancels the most of that.
float openness(sampler2D heights, mat4 mapped, vec3 position)
{
    vec3 at = (mapped * vec4(position, 1.0)).xyz;
    float rise = max((texture(heights, at.xy * 0.5 + 0.5).r * 2.0 - 1.0 - at.z) / mapped[1].z, 0.0);
    return 1.0 - 0.72 * rise / (rise + 2.4);
}

void main()
{
    ivec2 at = ivec2(gl_FragCoord.xy);
    float depth = texelFetch(keptDepths, at, 0).r;
    vec4 world = fromClip * vec4(gl_FragCoord.xy / screenSize * 2.0 - 1.0, depth * 2.0 - 1.0, 1.0);

    // As sunShare looks, but without the normal, which the layer does not keep; the sun's own step clears the surface.
    vec3 position = world.xyz / world.w;
    vec3 to = (toSun * vec4(position + sunDirection * 0.8, 1.0)).xyz * 0.5 + 0.5;
    to.z = min(to.z, 1.0);
    const vec2 spread = vec2(1.1, 0.45) / 1024.0;
    float lit = 0.25 * (
        texture(passingShadows, to + vec3(spread.x, spread.y, 0.0)) + texture(passingShadows, to + vec3(-spread.y, spread.x, 0.0))
        + texture(passingShadows, to - vec3(spread.x, spread.y, 0.0)) + texture(passingShadows, to - vec3(-spread.y, spread.x, 0.0)));

    // The painting behind the board keeps nothing of the sun.
    vec3 sunless = texelFetch(keptSunless, at, 0).rgb;
    float closing = openness(heightMap, toAbove, position) / openness(stillHeights, stillToAbove, position);
    pixel = depth < 1.0 ? vec4(sqrt((sunless + (1.0 - sunless) * lit) * closing), 1.0) : vec4(1.0);
}
