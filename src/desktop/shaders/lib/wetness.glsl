// What the water shaders share.

// Water is lit softly, never as dark as the stone beside it, and shines by itself at night.
vec3 wetLight(vec3 tint, float sunny)
{
    vec3 day = skyLight * 0.5 + sunLight * (0.2 + 0.45 * sunny) + 0.33;
    return rollOff(tint * mix(day, vec3(0.95 + 0.2 * glow), night));
}

// Froth goes to white by way of a pale, bright shade of the water, since a straight mix looks grey.
vec3 frothed(vec3 tint, float froth)
{
    vec3 pale = mix(sqrt(tint) * 1.12, vec3(1.1), saturate(froth * 1.5 - 0.35) * (0.92 - 0.25 * night));
    return mix(tint, pale, saturate(froth * 2.4));
}

// A direction on the object's own x and z, as the world sees it.
vec2 toWorld(vec2 direction)
{
    vec4 from = vec4(dFdx(local.xz), dFdy(local.xz)), to = vec4(dFdx(position.xz), dFdy(position.xz));
    vec2 turn = vec2(dot(from, to), dot(from.xz, to.yw) - dot(from.yw, to.xz));
    turn /= length(turn) + 1e-9;
    return vec2(direction.x * turn.x - direction.y * turn.y, direction.x * turn.y + direction.y * turn.x);
}

// Level water. Three patterns lie in the world, one adrift and one running along each axis, and the flow only blends
// them: so nothing is ever stretched, and any two meshes that meet show the same picture along the join.
// The shore is the distance to the bank, in world units.
vec3 levelWater(vec2 flow, float shore)
{
    const float SPEED = 9.0;
    flow = toWorld(flow);
    vec4 adrift = noise(position.xz * 0.26 + time * vec2(0.21, 0.13));
    vec2 at = position.xz + (adrift.rg - 0.5) * 1.5;
    vec2 run = (step(0.0, flow) * 2.0 - 1.0) * (time * SPEED);
    vec4 alongX = noise(vec2((at.x - run.x) * 0.17, at.y * 0.3));
    vec4 alongZ = noise(vec2((at.y - run.y) * 0.17, at.x * 0.3));

    vec3 share = vec3(flow * flow, 0.0);
    share.z = saturate(1.0 - 1.3 * (share.x + share.y));
    share *= share;
    share /= share.x + share.y + share.z;
    vec4 grain = alongX * share.x + alongZ * share.y + adrift * share.z;
    vec3 lines = clamp(1.0 - vec3(alongX.a, alongZ.a, adrift.a) * 4.5, 0.0, 1.0);
    float caustic = dot(lines * lines, share) * (0.25 + grain.r);

    // A scrolling plane adds a faint swell that travels with it.
    float swell = abs(fract((local.x * 0.1 - textureOffset.x) * 2.0) - 0.5) - 0.25;
    float depth = saturate(shore * 0.3);
    vec3 tint = waterColour() * (0.72 + 0.55 * grain.r + 0.2 * swell * saturate(abs(textureOffset.x)));
    tint *= mix(vec3(1.12), waterColour() * 0.45 + 0.55, depth);
    float foam = saturate((0.15 + 1.25 * grain.g - shore) * 2.2);
    float glint = saturate((grain.b * adrift.g - 0.62) * 8.0);
    float froth = 0.05 * (1.0 - depth) + 0.5 * caustic + 0.8 * foam + 0.6 * glint;
    return wetLight(frothed(tint, froth), sunShare(vec3(0.0, 1.0, 0.0)));
}
