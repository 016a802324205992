// Strips of lamps. The second coordinates count lamps; each lamp shows one point of a picture that moves in steps.
#pragma blend additive
#pragma depthwrite off
#pragma cull off

uniform vec4 _Color = vec4(1.0);
uniform sampler2D _MainTex;
uniform vec4 _MainTex_ST;
uniform float _FPS = 20.0;
uniform float _Offset;
uniform float _StepX;
uniform float _StepY = -0.03125;
uniform float _TimeScale = 10.0;
uniform float _PlayTime;

flat varying vec2 v_shift;

#pragma vertex
void main()
{
    standardVertex();
    v_uv = a_uv1;
    v_color *= _Color;
    v_shift = vec2(_StepX, _StepY) * floor(_PlayTime * _FPS * _TimeScale / 10.0 + _Offset);
}

#pragma fragment
void main()
{
    vec2 fromCentre = fract(v_uv) - 0.5;
    float lamp = mix(clamp(1.5 - 7.0 * dot(fromCentre, fromCentre), 0.0, 1.2), 0.62, min(fwidth(v_uv.y) * 2.2, 1.0));
    vec3 picture = textureLod(_MainTex, tile((floor(v_uv) + 0.5) / 32.0, _MainTex_ST) + v_shift, 0.0).rgb;
    fragColor = vec4(picture * v_color.rgb * lamp * 1.4, v_color.a);
}
