// Two tones from a ramp, a rim light and an outline. A vertex's alpha is how much shade it takes, and its second
// texture coordinate how wide its outline is. FACE adds the decal and the blush.
#pragma queue opaque
uniform sampler2D _MainTex;
uniform sampler2D _ShadowTex;
uniform sampler2D _DecalTex;
uniform sampler2D _ColorMask;
uniform vec4 _Color = vec4(1.0, 1.0, 1.0, 0.0);
uniform float _FresnelExp = 8.0;
uniform float _Transparency = 1.0;
varying vec3 v_tint;
varying vec2 v_facing;

#ifndef VERTEX
// Frills and ornaments are cut out of their surfaces by the texture.
vec3 paint()
{
    vec4 texel = texture(_MainTex, v_uv, -0.8);
    dissolve(_Transparency * step(0.5, texel.a));
    return texel.rgb * v_color.rgb;
}
#endif

#pragma pass Surface
#pragma vertex
void main()
{
    standardVertex();
    vec3 position = toWorld(a_position);
    vec3 normal = worldNormal();
    vec3 towardsCamera = normalize(u_cameraPosition - position);
    vec3 key;
    v_tint = idolLight(position, key);

    // The key light is drawn towards the camera, so that no shot shows her all in shade.
    v_facing = vec2(dot(normal, normalize(key + towardsCamera * 0.8)), dot(normal, towardsCamera));
}

#pragma fragment
void main()
{
    vec3 color = paint();
#ifdef FACE
    color *= texture(_DecalTex, v_uv).rgb * mix(vec3(1.0), texture(_ColorMask, v_uv).rgb, _Color.a);
#endif
    color *= mix(vec3(1.0), texture(_ShadowTex, vec2(v_facing.x * 0.5 + 0.5, 0.5)).rgb, v_color.a);
    float rim = pow(clamp(1.15 - v_facing.y, 0.0, 1.0), _FresnelExp * 0.6) * v_color.a;
    fragColor = vec4((color + rim * 0.14) * v_tint, 1.0);
}

#pragma pass Outline
#pragma cull front
#pragma vertex
void main()
{
    standardVertex();
    vec3 position = toWorld(a_position);
    float zoom = length(vec3(u_viewProjection[0][1], u_viewProjection[1][1], u_viewProjection[2][1]));
    float width = clamp(gl_Position.w / zoom * 0.0046, 0.0024, 0.009);

    // Set back from the camera, the line shows round a form and not wherever two surfaces touch.
    position += worldNormal() * width * a_uv1.x;
    gl_Position = toClip(position + normalize(position - u_cameraPosition) * (0.006 + width));
}

#pragma fragment
void main()
{
    fragColor = vec4(mix(paint(), vec3(0.25, 0.12, 0.29), 0.58), 1.0);
}
