// Shows the backdrop's finished painting.
uniform sampler2D picture;
uniform vec4 tint;

out vec4 pixel;

void main() { pixel = vec4(texelFetch(picture, ivec2(gl_FragCoord.xy), 0).rgb * tint.rgb, 1.0); }
