// The colour times the texture, whatever the light.
vec4 paint() { return colour * textured(); }
