// Scenery in vertex colours. The u coordinate says how much a surface glows by itself, in _Color.
#pragma queue opaque

uniform vec4 _Color = vec4(1.0);

#pragma vertex
void main()
{
    standardVertex();
    v_color.rgb *= mix(diffuseLight(toWorld(a_position), worldNormal()), _Color.rgb, a_uv.x);
}

#pragma fragment
void main()
{
    fragColor = vec4(v_color.rgb, 1.0);
}
