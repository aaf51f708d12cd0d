// Far-off scenery in a backdrop, under a light of its own.
// parameters.rgb: the haze, as painted; parameters.w: how much of it there is; accent: the clouds, which light it from below.
vec4 paint()
{
    vec3 normal = normalize(vertexNormal);
    float sun = saturate(dot(normal, vec3(-0.58, 0.7, -0.42)));
    vec3 day = mix(accent.rgb * 0.6, vec3(0.44, 0.52, 0.66), normal.y * 0.5 + 0.5) + vec3(0.75, 0.66, 0.48) * sun;
    vec3 seen = sqrt(colour.rgb * mix(day, vec3(0.08, 0.1, 0.26) + vec3(0.11, 0.13, 0.17) * sun, night));
    return vec4(linear(mix(seen, mix(parameters.rgb, vec3(0.08, 0.12, 0.27), night), parameters.w)), 1.0);
}
