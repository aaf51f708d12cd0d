uniform sampler2D picture;

in vec2 uv;
flat in vec4 colour;
out vec4 pixel;

void main() { pixel = texture(picture, uv) * colour; }
