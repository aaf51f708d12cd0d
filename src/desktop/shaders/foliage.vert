// parameters.x: how far the breeze moves what is well away from the object's origin.
void shape(inout vec3 position, inout vec3 normal)
{
    float phase = time * 1.3 + dot(position, vec3(0.11, 0.16, 0.08));
    position.xz += vec2(sin(phase), sin(phase * 0.73 + 1.7)) * parameters.x * saturate(abs(local.y) / 8.0 - 0.3);
}
