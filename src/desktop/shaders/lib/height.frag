// From the depths seen from above: in r how far the ground nearby rises over this spot, added to the spot's own
// height, and in g that height alone. Both are world heights.
uniform sampler2D picture;

in vec2 uv;
out vec4 pixel;

const int TAPS = 14;
const float REACH = 4.5;
const float TALLEST = 6.0;

float heightAt(vec2 at) { return (texture(picture, at).r * 2.0 - 1.0 - toAbove[3].z) / toAbove[1].z; }

void main()
{
    vec2 unit = vec2(toAbove[0].x, toAbove[2].y) * 0.5;
    float own = heightAt(uv), rise = 0.0;
    for (int i = 0; i < TAPS; i++)
    {
        float turn = 2.4 * float(i), far = REACH * (float(i) + 1.5) / float(TAPS);
        rise += clamp(heightAt(uv + vec2(cos(turn), sin(turn)) * far * unit) - own, 0.0, TALLEST);
    }

    pixel = vec4(own + rise / float(TAPS), own, 0.0, 1.0);
}
