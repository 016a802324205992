// Eyes, lashes, brows and the mouth: pictures that lie on the face and take no shade.
#pragma blend alpha
#pragma cull off
#pragma depthwrite off
uniform sampler2D _MainTex;
uniform vec4 _MainTex_ST;
uniform float _Transparency = 1.0;
varying vec3 v_tint;

#pragma vertex
void main()
{
    standardVertex();
    v_uv = tile(a_uv, _MainTex_ST);
    vec3 key;
    v_tint = idolLight(toWorld(a_position), key);
}

#pragma fragment
void main()
{
    dissolve(_Transparency);
    fragColor = texture(_MainTex, v_uv) * vec4(v_tint, v_color.a);
}
