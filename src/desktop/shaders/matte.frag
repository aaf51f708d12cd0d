// A plain surface.
vec4 paint() { return vec4(lit(colour.rgb, surfaceNormal()), colour.a); }
