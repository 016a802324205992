// Alpha carries how far out of focus a pixel is, from the marking passes to the composing ones.

uniform sampler2D _MainTex;
uniform sampler2D _CameraDepthTexture;
uniform sampler2D _TapLowBackground;
uniform sampler2D _TapLowForeground;
// How steeply the blur rises before and behind the focus, half the sharp zone, the focus; in far clips.
uniform vec4 _CurveParams;
uniform float _ForegroundBlurExtrude = 1.15;

float behindFocus()
{
    return linearDepth(texture(_CameraDepthTexture, v_uv).r) - _CurveParams.w;
}

float foregroundCover(vec4 sharp, vec4 soft)
{
    return clamp(max(sharp.a, soft.a * _ForegroundBlurExtrude), 0.0, 1.0);
}

#pragma pass Background
#pragma fragment
void main()
{
    vec4 sharp = texture(_MainTex, v_uv);
    fragColor = vec4(mix(sharp.rgb, texture(_TapLowBackground, v_uv).rgb, sharp.a), 1.0);
}

#pragma pass ShowForeground
#pragma fragment
void main()
{
    vec4 sharp = texture(_MainTex, v_uv);
    float cover = foregroundCover(sharp, texture(_TapLowForeground, v_uv));
    fragColor = vec4(mix(sharp.rgb, vec3(0.0, 1.0, 0.0), cover), 1.0);
}

#pragma pass ShowBackground
#pragma fragment
void main()
{
    fragColor = vec4(vec3(texture(_MainTex, v_uv).a), 1.0);
}

// Only alpha is written, so the picture need not be read, nor copied aside to be read while drawn into.
#pragma pass MarkBackground
#pragma colorwrite alpha
#pragma fragment
void main()
{
    float blur = (behindFocus() - _CurveParams.z) * _CurveParams.y;
    fragColor = vec4(0.0, 0.0, 0.0, clamp(blur, 0.0, 1.0));
}

#pragma pass Foreground
#pragma fragment
void main()
{
    vec4 sharp = texture(_MainTex, v_uv);
    vec4 soft = texture(_TapLowForeground, v_uv);
    fragColor = vec4(mix(sharp.rgb, soft.rgb, foregroundCover(sharp, soft)), 1.0);
}

#pragma pass MarkForeground
#pragma fragment
void main()
{
    float blur = (-behindFocus() - _CurveParams.z) * _CurveParams.x;
    fragColor = vec4(texture(_MainTex, v_uv).rgb, clamp(blur, 0.0, 1.0));
}

// One bilinear tap averages the four pixels that a pixel of half the size covers.
#pragma pass Downsample
#pragma fragment
void main()
{
    fragColor = texture(_MainTex, v_uv);
}
