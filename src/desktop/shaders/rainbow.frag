// A rainbow: u runs along its arc and v outwards. parameters: the share of the arc that is drawn; its opacity.
vec4 paint()
{
    vec3 hue = clamp(abs(fract((1.0 - uv.y) * 0.86 - 0.07 + vec3(0.0, 2.0, 1.0) / 3.0) * 6.0 - 3.0) - 1.0, 0.0, 1.0);
    float band = saturate(min(uv.y, 1.0 - uv.y) * 7.0);
    float ends = saturate(uv.x * 5.0) * saturate((parameters.x - uv.x) * 5.0);

    // By night it is a moonbow, pale and faint.
    return vec4(linear(mix(hue, vec3(1.0), 0.3 + 0.3 * night)), band * ends * parameters.y * (1.0 - 0.45 * night));
}
