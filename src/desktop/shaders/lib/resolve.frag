// Averages the samples of a multisampled picture, as many as Target gives it.
uniform sampler2DMS samples;

out vec4 pixel;

const int SAMPLES = 4;

void main()
{
    ivec2 at = ivec2(gl_FragCoord.xy);
    vec4 sum = vec4(0.0);
    for (int i = 0; i < SAMPLES; i++)
        sum += texelFetch(samples, at, i);
    pixel = sum / float(SAMPLES);
}
