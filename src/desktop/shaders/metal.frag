// Polished metal: a highlight, and the sky in its upper faces.
vec4 paint()
{
    vec3 normal = surfaceNormal();
    vec3 mirrored = reflect(-toEye(), normal);
    float gleam = saturate(dot(mirrored, sunDirection));
    gleam *= gleam;
    gleam *= gleam;
    vec3 base = lit(colour.rgb * (0.82 + 0.28 * mirrored.y), normal);

    // The blue of the night would turn brass to olive.
    base += colour.rgb * (0.22 * night);
    return vec4(base + (colour.rgb + 0.35) * sunLight * (0.7 * gleam * gleam), colour.a);
}
