// Stands before Screen and Floor. The picture is a sheet of 8 x 8 frames, or the live image.
#pragma queue opaque

uniform vec4 _Color = vec4(1.0);
uniform sampler2D _MainTex;
uniform sampler2D _LiveCaptcha;
uniform float _LiveSwitch;
uniform float _FPS = 20.0;
uniform float _Offset;
uniform float _PlayTime;

flat varying vec2 v_cell;

vec2 cell()
{
    float frame = mod(floor(_PlayTime * _FPS + _Offset), 64.0);
    return vec2(mod(frame, 8.0), 7.0 - floor(frame / 8.0));
}

vec3 sheet(vec2 uv)
{
    return textureLod(_MainTex, (v_cell + clamp(uv, 0.01, 0.99)) / 8.0, 0.0).rgb;
}
