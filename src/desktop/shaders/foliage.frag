// Leaves, which let a little of the sun through.
vec4 paint() { return vec4(lit(colour.rgb, surfaceNormal()) + colour.rgb * sunLight * 0.08, colour.a); }
