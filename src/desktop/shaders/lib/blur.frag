// Blurs the red channel one way. The reach is in texture coordinates.
uniform sampler2D picture;
uniform vec2 reach;

in vec2 uv;
out vec4 pixel;

const int TAPS = 5;

void main()
{
    float sum = 0.0;
    for (int i = 1 - TAPS; i < TAPS; i++)
        sum += float(TAPS - abs(i)) * texture(picture, uv + reach * float(i) / float(TAPS)).r;
    pixel = vec4(sum / float(TAPS * TAPS));
}
