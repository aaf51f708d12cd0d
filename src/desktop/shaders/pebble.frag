// A round-ended stone seen from above, with a rim in the accent and a soft shadow, painted on a rectangle.
// Parameters: the rectangle's half length and half width, and the half length of the stone's straight part, in radii.
vec4 paint()
{
    vec2 at = (uv * 2.0 - 1.0) * parameters.xy;
    at.x -= clamp(at.x, -parameters.z, parameters.z);
    float radius = length(at), blur = fwidth(radius);
    float body = fade(1.0 - blur, 1.0 + blur, radius), rim = smoothstep(0.76 - blur, 0.76 + blur, radius);

    // Which way the edge faces on the screen, whatever the rectangle's turn.
    vec2 facing = normalize(vec2(dFdx(radius), dFdy(radius)) + 1e-7);
    vec3 stone = mix(colour.rgb, accent.rgb * (0.85 + dot(facing, vec2(-0.15, 0.2))), rim);
    float shadow = fade(0.8, parameters.y, radius) * 0.5;
    return vec4(stone * body, max(body, shadow) * colour.a);
}
