// The polished floor, which mirrors the main monitor.

// The mirrored monitor's half width, bottom, height and z.
uniform vec4 _Mirror;

varying vec3 v_world;

#pragma vertex
void main()
{
    standardVertex();
    v_cell = cell();
    v_world = toWorld(a_position);
    v_color.rgb *= diffuseLight(v_world, vec3(0.0, 1.0, 0.0));
}

#pragma fragment
void main()
{
    vec3 ray = v_world - u_cameraPosition;
    float reach = (_Mirror.w - v_world.z) / min(ray.z, -0.01);
    vec2 uv = vec2(0.5 - 0.5 * (v_world.x + ray.x * reach) / _Mirror.x, (-ray.y * reach - _Mirror.y) / _Mirror.z);
    vec2 inside = clamp((0.56 - abs(uv - 0.5)) * 6.0, 0.0, 1.0);
    vec2 seam = step(0.025, fract(vec2(v_world.x + v_world.z, v_world.x - v_world.z) * 0.6));
    vec3 mirrored = sheet(uv) * _Color.rgb * inside.x * inside.y * 0.42;
    fragColor = vec4((v_color.rgb + mirrored) * (0.72 + 0.28 * seam.x * seam.y), 1.0);
}
