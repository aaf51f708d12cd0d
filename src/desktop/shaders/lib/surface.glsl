// What a material's shader may use, and the main that runs it. README.md lists it all.
#define VARYING in
#include "varyings.glsl"

uniform sampler2D picture;
uniform sampler2D noiseMap;
uniform sampler2DShadow shadowMap;
uniform sampler2D heightMap;
uniform sampler3D lampMap;

layout(location = 0) out vec4 finishedPixel;

// What would be left of the light without the sun, as a share of the light with it: a kept still layer is darkened by
// it where the shadow of something moving falls, without being drawn again.
layout(location = 1) out vec4 sunlessShare;
vec3 sunless = vec3(1.0);

vec4 noise(vec2 p) { return texture(noiseMap, p / 16.0); }

vec4 textured() { return linear(texture(picture, uv + textureOffset)); }

// Warm colours are deepened, or orange water would pass for the terracotta that it runs in, and yellow for green.
vec3 waterColour()
{
    float warmth = saturate(min(colour.r - colour.b, 0.5 * colour.r + 1.5 * colour.g - 2.0 * colour.b) * 1.2);
    vec3 deepened = colour.rgb * mix(vec3(1.0), colour.rgb * vec3(1.2, 0.9, 1.0), 0.55 * warmth);

    // Rose leans to pink: veined with white foam, a dull red looks like anything but water.
    float rosy = saturate((colour.r - colour.b) * 2.0) * saturate((colour.b - colour.g) * 30.0);
    return deepened * mix(vec3(1.0), vec3(1.15, 0.85, 1.75), rosy);
}

vec3 toEye() { return normalize(eye.xyz - position * eye.w); }

vec3 surfaceNormal() { return normalize(gl_FrontFacing ? vertexNormal : -vertexNormal); }

vec3 rollOff(vec3 light)
{
    float peak = max(max(light.r, light.g), max(light.b, 0.75));
    float over = peak - 0.75;
    return light * ((0.75 + over / (1.0 + 4.0 * over)) / peak);
}

float sunShare(vec3 normal)
{
    vec3 at = (toSun * vec4(position + normal * 0.55 + sunDirection * 0.25, 1.0)).xyz * 0.5 + 0.5;
    at.z = min(at.z, 1.0);
    const vec2 spread = vec2(1.1, 0.45) / 1024.0;
    return 0.25 * (
        texture(shadowMap, at + vec3(spread.x, spread.y, 0.0)) + texture(shadowMap, at + vec3(-spread.y, spread.x, 0.0))
        + texture(shadowMap, at - vec3(spread.x, spread.y, 0.0)) + texture(shadowMap, at - vec3(-spread.y, spread.x, 0.0)));
}

// 1 under an open sky, and less the further the ground round about rises over this point.
float openness(vec3 normal)
{
    vec3 at = (toAbove * vec4(position + vec3(normal.x, 0.0, normal.z) * 1.4, 1.0)).xyz;
    float rise = max((texture(heightMap, at.xy * 0.5 + 0.5).r * 2.0 - 1.0 - at.z) / toAbove[1].z, 0.0);
    return 1.0 - 0.72 * rise / (rise + 2.4);
}

vec3 lampLight(vec3 normal)
{
#ifdef LAMPS
    // Where many lamps meet their light levels off, or slate would be bleached to the cream of a movable piece.
    vec3 sum = 4.0 * linear(texture(lampMap, (position + normal * 2.0 - lampOrigin) * lampScale).rgb);
    return sum * (1.15 / (1.0 + 0.85 * max(sum.r, max(sum.g, sum.b))));
#else
    return vec3(0.0);
#endif
}

vec3 lit(vec3 albedo, vec3 normal)
{
    float open = openness(normal);
    vec3 light = mix(groundLight, skyLight, normal.y * 0.5 + 0.5) * open
        + sunLight * (saturate(dot(normal, sunDirection)) * sunShare(normal) * (0.5 + 0.5 * open))
        + lampLight(normal);
    vec3 shown = rollOff(albedo * (light + glow));
    vec3 unlit = rollOff(albedo * (mix(groundLight, skyLight, normal.y * 0.5 + 0.5) * open + lampLight(normal) + glow));
    sunless = clamp(unlit / max(shown, vec3(1e-4)), 0.0, 1.0);
    return shown;
}

vec4 paint();

void main()
{
    vec4 painted = clamp(paint(), 0.0, 1.0);
    float alpha = coverage > 1.5 ? 1.0 : painted.a;
    finishedPixel = vec4(sqrt(painted.rgb), min(coverage, 1.0)) * alpha;
    sunlessShare = vec4(sunless, 1.0);
}
