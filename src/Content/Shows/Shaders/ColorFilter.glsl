uniform sampler2D _MainTex;
uniform vec4 _Color = vec4(0.0, 0.0, 0.0, 1.0);
uniform float _Brightness = 0.0;

vec3 source()
{
    return texture(_MainTex, v_uv).rgb;
}

float luminance()
{
    return dot(source(), vec3(0.299, 0.587, 0.114));
}

// Scaling keeps the dark of the hall black, where adding would turn it grey.
vec4 brightened(vec3 color)
{
    return vec4(color * (1.0 + _Brightness * 1.4), 1.0);
}

#pragma pass Default
#pragma fragment
void main()
{
    fragColor = brightened(source());
}

#pragma pass Grey
#pragma fragment
void main()
{
    fragColor = brightened(vec3(luminance()));
}

#pragma pass Sepia
#pragma fragment
void main()
{
    fragColor = brightened(luminance() * vec3(1.15, 0.92, 0.66));
}

#pragma pass AddColor
#pragma fragment
void main()
{
    fragColor = brightened(source() + _Color.rgb);
}

#pragma pass Luminance
#pragma fragment
void main()
{
    fragColor = brightened(source() * (0.5 + luminance()));
}

// Darkening multiplies what lies on the target, so it needs no copy of the picture to read; alpha is kept.
#pragma pass Darken
#pragma blend multiply
#pragma fragment
void main()
{
    fragColor = vec4(vec3(max(1.0 + _Brightness * 1.4, 0.0)), 1.0);
}
