// Places a mesh's corners exactly as mesh-stage.glsl does, for a test of whether any of it would be seen.
#include "mesh-stage.glsl"
