// A crowd's glow sticks. A vertex lies at its stick's grip; its normal holds the stick's lag, colour and lean.
// The picture is a palette: a stick's colour lies along it, and the pattern's frames run across it.
#pragma blend additive
#pragma depthwrite off
#pragma cull off

uniform vec4 _Color = vec4(1.0);
uniform sampler2D _MainTex;
uniform float _FPS;
uniform float _StepX;
uniform float _StepY = 0.25;
uniform float _TileX = 1.0;
uniform float _Pattern = 1.0;
uniform vec4 _AnimeScale;
uniform float _TimeScale;
uniform float _PlayTime;

#pragma vertex
void main()
{
    vec3 swing = _AnimeScale.rgb * cos(_PlayTime * _TimeScale + a_normal.x);
    vec3 axis = normalize(vec3(swing.x * 2.4 + a_normal.z, 1.0, swing.z * 1.6));
    vec3 grip = toWorld(a_position) + swing * vec3(0.5, 0.9, 0.25);
    vec3 view = grip - u_cameraPosition;
    vec3 side = normalize(cross(axis, view));

    // Far sticks are drawn a little larger, and the nearest fade out of the picture.
    float size = 1.0 + length(view) * 0.03;
    gl_Position = toClip(grip + (side * a_uv.x * 0.05 + axis * (a_uv.y * 0.19 + 0.15)) * size);

    float frame = mod(floor(_PlayTime * _FPS), max(_Pattern, 1.0));
    vec2 entry = vec2(a_normal.y * _TileX + frame * _StepX * 0.1, frame * _StepY + 0.125);
    v_uv = a_uv;
    v_color = textureLod(_MainTex, entry, 0.0) * _Color;
    v_color.a *= smoothstep(1.2, 3.0, length(view));
}

#pragma fragment
void main()
{
    vec2 point = vec2(v_uv.x, max(abs(v_uv.y) - 0.65, 0.0) / 0.35);
    float glow = max(1.0 - dot(point, point), 0.0);
    glow *= glow;
    fragColor = vec4(v_color.rgb * (1.15 + glow * 0.3) + glow * glow * 0.22, v_color.a * glow);
}
