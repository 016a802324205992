uniform sampler2D _MainTex;

#pragma fragment
void main()
{
    fragColor = texture(_MainTex, v_uv);
}
