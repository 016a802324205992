// The colour of the light on an idol, which never leaves her dark, and where most of it comes from.
vec3 idolLight(vec3 position, out vec3 key)
{
    vec3 sum = u_ambient;
    key = vec3(0.0, 0.05, 0.0);
    for (int i = 0; i < u_lightCount; i++)
    {
        vec3 towardsLight;
        vec3 color = lightAt(i, position, towardsLight);
        sum += color;
        key += towardsLight * length(color);
    }

    key = normalize(key);
    return mix(vec3(1.0), min(sum, 1.0), 0.45);
}

#ifndef VERTEX
// Fades by leaving pixels out, so that the far side of the model never shows through the near one.
void dissolve(float opacity)
{
    if (fract(dot(floor(gl_FragCoord.xy), vec2(0.7548777, 0.5698403))) >= opacity)
    {
        discard;
    }
}
#endif
