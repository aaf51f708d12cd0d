layout(location = 0) in vec3 meshPosition;
layout(location = 4) in mat4 model;

uniform mat4 toMap;

void main() { gl_Position = toMap * (model * vec4(meshPosition, 1.0)); }
