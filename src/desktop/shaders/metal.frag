// Polished metal: a highlight, and the sky in its upper faces.
vec4 paint()
{
    vec3 normal = surfaceNormal();
    vec3 mirrored = reflect(-toEye(), normal);
    float gleam = saturate(dot(mirrored, sunDirection));
    gleam *= gleam;
    gleam *= gleam;
    vec3 base = lit(colour.rgb * (0.82 + 0.28 * mirrored.y), normal);

    // The sky's own gleam along the upper edge, which no shadow takes away, so that a rod in the shade of what stands
    // over it still shows as brass.
    float edge = 1.0 - saturate(dot(normal, toEye()));
    base += colour.rgb * (0.12 + 0.55 * edge * edge) * (0.4 + 0.6 * saturate(mirrored.y));

    // The blue of the night would turn brass to olive.
    base += colour.rgb * (0.22 * night);
    return vec4(base + (colour.rgb + 0.35) * sunLight * (0.7 * gleam * gleam), colour.a);
}
