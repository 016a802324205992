uniform sampler2D _MainTex;
uniform sampler2D _TapLow;
uniform sampler2D _TapMedium;
uniform vec4 offsets;

// Sharp pixels weigh next to nothing, so that an idol in focus leaves no halo on the blur behind her.
vec4 weighed(vec2 uv)
{
    vec4 color = texture(_MainTex, uv);
    return vec4(color.rgb, 1.0) * (color.a + 0.02);
}

vec4 blurBackground(vec2 stride)
{
    vec4 sum = weighed(v_uv) + weighed(v_uv + stride) + weighed(v_uv - stride);
    return vec4(sum.rgb / sum.a, sum.a / 3.0 - 0.02);
}

vec4 blurForeground(vec2 stride)
{
    return (texture(_MainTex, v_uv) + texture(_MainTex, v_uv + stride) + texture(_MainTex, v_uv - stride)) / 3.0;
}

#pragma pass BackgroundLow
#pragma fragment
void main()
{
    fragColor = blurBackground(offsets.xy * 2.5);
}

#pragma pass ForegroundLow
#pragma fragment
void main()
{
    fragColor = blurForeground(offsets.xy * 2.5);
}

#pragma pass ForegroundMedium
#pragma fragment
void main()
{
    fragColor = blurForeground(offsets.xy);
}

#pragma pass Combine
#pragma fragment
void main()
{
    vec4 medium = texture(_TapMedium, v_uv);
    fragColor = mix(medium, texture(_TapLow, v_uv), medium.a);
}

#pragma pass BackgroundMedium
#pragma fragment
void main()
{
    fragColor = blurBackground(offsets.xy);
}
