// Particles. parameters.x: 0 a drop with a glint, 1 a soft ball, 2 a four-pointed twinkle.
vec4 paint()
{
    vec2 p = uv * 2.0 - 1.0;
    float inside = saturate(1.0 - dot(p, p));
    vec2 fromGlint = p - vec2(-0.2, 0.3);
    float glint = saturate(1.0 - 3.5 * dot(fromGlint, fromGlint));
    vec4 drop = vec4(mix(waterColour(), vec3(1.0), 0.55 * glint), saturate(inside * 2.5));
    vec4 ball = vec4(colour.rgb, inside * inside * (0.35 + 0.65 * inside * inside));
    float rays = saturate(1.0 - 16.0 * abs(p.x * p.y)) * inside;
    vec4 twinkle = vec4(mix(colour.rgb, vec3(1.0), rays * rays * inside * 0.7), rays * rays);
    vec4 shape = parameters.x < 0.5 ? drop : parameters.x < 1.5 ? ball : twinkle;
    return vec4(shape.rgb, shape.a * colour.a);
}
