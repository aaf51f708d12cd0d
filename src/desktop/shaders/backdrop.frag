// A sky over a sea of clouds, with stars by night. It is painted once, so it may take its time.
// colour: the zenith; parameters.rgb: the middle of the sky, as painted; accent: the clouds; parameters.w: which sky.

// The top of a bank of clouds is a row of round puffs; this is how far a point lies under it.
float underPuffs(vec2 p, float width, float variant)
{
    float depth = -1.0;
    for (int i = -1; i <= 1; i++)
    {
        float puff = floor(p.x / width) + float(i);
        float chance = hash(vec2(puff, variant) * 7.3);
        float radius = width * (0.62 + 0.42 * chance);
        vec2 centre = vec2(puff + 0.5, -0.55 + 0.3 * hash(vec2(variant, puff) * 3.1)) * width;
        depth = max(depth, radius - length(vec2(p.x - centre.x, max(p.y - centre.y, 0.0) * 1.35)));
    }

    return max(depth, -p.y - 0.2 * width);
}

float stars(vec2 p, float cells, float rarity)
{
    vec2 cell = floor(p * cells);
    vec2 centre = (cell + 0.15 + 0.7 * vec2(hash(cell + 3.0), hash(cell + 17.0))) / cells;
    float radius = max(0.0009 + 0.016 / cells * hash(cell + 41.0), 0.9 / screenSize.y);
    return step(rarity, hash(cell + parameters.w * 13.0)) * fade(0.0, radius * 1.5, length(p - centre)) * (
        0.4 + 0.6 * hash(cell + 9.0));
}

vec4 paint()
{
    vec2 p = vec2((uv.x - 0.5) * screenSize.x / screenSize.y, uv.y);
    float which = parameters.w;
    vec3 zenith = sqrt(colour.rgb), middle = parameters.rgb, cloud = sqrt(accent.rgb);
    zenith = mix(zenith, vec3(0.02, 0.035, 0.11) + zenith * 0.03, night);
    middle = mix(middle, vec3(0.04, 0.075, 0.22) + middle * 0.07, night);
    cloud = mix(cloud, vec3(0.10, 0.12, 0.33) + cloud * 0.09, night);

    vec3 sky = mix(middle, zenith, smoothstep(0.35, 1.05, p.y + 0.07 * p.x * p.x));
    sky = mix(sky, cloud, fade(0.05, 0.5, p.y) * 0.85);
    vec2 fromSun = p - vec2(-0.75, 1.05);
    sky += mix(vec3(0.16, 0.13, 0.06), vec3(0.03, 0.04, 0.08), night) * exp(-3.0 * dot(fromSun, fromSun));

    vec4 streaks = noise(vec2(p.x * 1.5 + p.y * 0.8, p.y * 8.0) + which * 3.7);
    float wisps = smoothstep(0.52, 0.9, dot(streaks.rgb, vec3(0.62, 0.26, 0.12))) * smoothstep(0.35, 0.6, p.y);
    sky = mix(sky, mix(vec3(1.0), cloud, 0.4 + 0.6 * night), wisps * 0.26);
    sky += night * smoothstep(0.2, 0.6, p.y) * vec3(0.85, 0.9, 1.0) * (
        stars(p + 4.0, 34.0, 0.8) * 0.6 + stars(p + 4.0, 11.0, 0.65));

    // Four banks, from the farthest to the nearest, rising towards the sides.
    vec2 ragged = (noise(p * 9.0 + which).rg - 0.5) * 0.012;
    vec3 crest = mix(mix(cloud, vec3(1.0), 0.5), cloud * 1.22, night);
    vec3 hollow = mix(pow(cloud, vec3(1.5)) * vec3(0.93, 0.92, 0.98), cloud * vec3(0.74, 0.76, 0.8), night);
    for (int bank = 0; bank < 4; bank++)
    {
        float near = float(bank) / 3.0;
        float level = mix(0.33, 0.02, near) + 0.13 * min(p.x * p.x, 1.2) + 0.025 * sin(p.x * 3.1 + which * 2.0 + near * 7.0);
        float depth = underPuffs(vec2(p.x + 9.0 + near * 1.7, p.y - level) + ragged, mix(0.085, 0.19, near), which + near * 30.0);
        vec3 body = mix(crest, hollow, smoothstep(0.0, 0.17, mix(depth, level - p.y + 0.03, 0.7)));
        sky = mix(sky, body, smoothstep(0.0, mix(0.012, 0.022, near), depth) * mix(0.35, 0.8, near));
    }

    // Dither, or so gentle a gradient shows bands.
    return vec4(linear(sky + (hash(gl_FragCoord.xy) - 0.5) / 255.0), 1.0);
}
