// Each pixel of the picture as a square of its own, with a dot at its centre.
vec4 paint()
{
    vec2 at = uv * vec2(textureSize(picture, 0));
    float centre = fade(0.02, 0.03, length(fract(at) - 0.5));
    return vec4(linear(texelFetch(picture, ivec2(at), 0).rgb) * (1.0 - 0.5 * centre), 1.0);
}
