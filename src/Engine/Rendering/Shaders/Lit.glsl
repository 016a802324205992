#pragma queue opaque

uniform sampler2D _MainTex;
uniform vec4 _MainTex_ST;
uniform vec4 _Color = vec4(1.0);

#pragma vertex
void main()
{
    standardVertex();
    v_uv = tile(a_uv, _MainTex_ST);
    v_color *= _Color;
    v_color.rgb *= diffuseLight(toWorld(a_position), worldNormal());
}

#pragma fragment
void main()
{
    fragColor = vec4(texture(_MainTex, v_uv).rgb * v_color.rgb, 1.0);
}
