#pragma blend alpha
#pragma cull off
#pragma depthwrite off

uniform sampler2D _MainTex;
uniform vec4 _MainTex_ST;
uniform vec4 _Color = vec4(1.0);

#pragma vertex
void main()
{
    standardVertex();
    v_uv = tile(a_uv, _MainTex_ST);
    v_color *= _Color;
}

#pragma fragment
void main()
{
    fragColor = texture(_MainTex, v_uv) * v_color;
}
