// Light in the air: beams, flares and pools, each a single layer that is brightest in its middle.
// The second coordinates push a vertex sideways and up, in metres: around its normal as an axis, or in the plane of
// the screen when it has no normal.
#pragma blend additive
#pragma depthwrite off
#pragma cull off

uniform vec4 _Color = vec4(1.0);
uniform sampler2D _MainTex;

// Divided by its z, so that a widening beam keeps straight edges.
varying vec3 v_spread;

#pragma vertex
void main()
{
    vec3 world = toWorld(a_position);
    vec3 view = world - u_cameraPosition;
    vec3 right = vec3(u_view[0].x, u_view[1].x, u_view[2].x);
    vec3 up = vec3(u_view[0].y, u_view[1].y, u_view[2].y);
    vec3 side = dot(a_normal, a_normal) > 0.5 ? normalize(cross(worldNormal(), view) + right * 1e-4) : right;
    gl_Position = toClip(world + side * a_uv1.x + up * a_uv1.y);
    v_spread = vec3(a_uv, 1.0) * max(abs(a_uv1.x), 0.001);
    v_color = a_color * _Color;
    v_color.a *= smoothstep(0.5, 3.5, length(view));

    // A lamp that is off covers no pixels.
    if (dot(_Color.rgb, vec3(_Color.a)) < 0.004)
    {
        gl_Position = vec4(0.0, 0.0, 2.0, 1.0);
    }
}

#pragma fragment
void main()
{
    vec2 point = v_spread.xy / v_spread.z;
    float glow = max(1.0 - dot(point, point), 0.0);
    float core = glow * glow * glow * glow * v_color.a * v_color.a;
    fragColor = vec4(v_color.rgb + core * 0.6 * max(v_color.r, max(v_color.g, v_color.b)), v_color.a * glow * glow);
}
