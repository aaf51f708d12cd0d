// Without centroid, multisampling reads these from outside thin triangles, and bevels speckle.
centroid VARYING vec4 colour;
centroid VARYING vec4 vertexColour;
centroid VARYING vec3 position;
centroid VARYING vec3 vertexNormal;
centroid VARYING vec3 local;
centroid VARYING vec3 localNormal;
centroid VARYING vec2 uv;
flat VARYING vec4 accent;
flat VARYING vec4 parameters;
flat VARYING vec2 textureOffset;
flat VARYING float glow;
flat VARYING float seed;
flat VARYING float coverage;
