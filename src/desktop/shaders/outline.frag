// The far side of a swollen copy of a solid, which shows as a line round it.
vec4 paint() { return colour; }
