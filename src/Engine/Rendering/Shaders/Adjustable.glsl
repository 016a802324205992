#pragma blend alpha
#pragma cull off
#pragma depthwrite off

uniform sampler2D _MainTex;
uniform vec4 _Color = vec4(1.0);
uniform float _Alpha = 1.0;
uniform float _Hue = 0.0;
uniform float _Sat = 1.0;
uniform float _Val = 1.0;

#pragma vertex
void main()
{
    standardVertex();
    v_color *= _Color;
}

#pragma fragment
void main()
{
    vec4 color = texture(_MainTex, v_uv) * v_color;

    // A change of hue is a turn around the grey diagonal of the colour cube.
    vec3 grey = vec3(dot(color.rgb, vec3(0.299, 0.587, 0.114)));
    vec3 chroma = color.rgb - grey;
    float angle = radians(_Hue);
    chroma = chroma * cos(angle) + cross(vec3(0.57735), chroma) * sin(angle);
    fragColor = vec4((grey + chroma * _Sat) * _Val, color.a * _Alpha);
}
