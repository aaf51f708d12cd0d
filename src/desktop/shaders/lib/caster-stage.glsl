layout(location = 0) in vec3 mapPosition;

void main() { gl_Position = vec4(mapPosition, 1.0); }
