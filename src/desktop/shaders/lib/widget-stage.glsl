layout(location = 0) in vec2 cornerPixel;
layout(location = 1) in vec2 cornerUv;
layout(location = 2) in vec4 cornerColour;

out vec2 uv;
flat out vec4 colour;

void main()
{
    uv = cornerUv;
    colour = cornerColour;
    gl_Position = vec4(cornerPixel / screenSize * 2.0 - 1.0, 0.0, 1.0);
}
