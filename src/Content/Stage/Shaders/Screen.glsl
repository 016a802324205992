// A monitor.

#pragma vertex
void main()
{
    standardVertex();
    v_cell = cell();
}

#pragma fragment
void main()
{
    // The gaps between the diodes show only from near enough not to shimmer.
    vec2 grid = v_uv * vec2(192.0, 108.0);
    vec2 edge = abs(fract(grid) - 0.5);
    float gap = dot(edge, edge) * clamp(1.4 - 4.0 * fwidth(grid.y), 0.0, 1.0);
    vec3 picture;
    if (_LiveSwitch > 0.5)
    {
        picture = textureLod(_LiveCaptcha, v_uv, 0.0).rgb * 0.95 + 0.03;
    }
    else
    {
        picture = sheet(v_uv);
    }
    fragColor = vec4(picture * _Color.rgb * (1.0 - gap), 1.0);
}
