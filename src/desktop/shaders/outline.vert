// parameters.x: the line's width. The copy is also set back, so that only the silhouette is drawn and no inner edge.
void shape(inout vec3 position, inout vec3 normal)
{
    position += normal * parameters.x - normalize(eye.xyz - position * eye.w) * (4.0 * parameters.x);
}
