#pragma blend alpha
#pragma cull off
#pragma depthwrite off
#pragma depthtest off

// The mask's dark parts are covered first. Without a mask, which reads as white, the whole screen fades evenly.
uniform sampler2D _MaskTex;
uniform vec4 _MaskTex_TexelSize;
uniform vec4 _Color = vec4(0.0, 0.0, 0.0, 1.0);
// From 1, where nothing is covered, to -1, where everything is.
uniform float _Cutoff = 1.0;

#pragma fragment
void main()
{
    float cover = _MaskTex_TexelSize.z > 4.0 ? 1.0 - texture(_MaskTex, v_uv).r - _Cutoff : (1.0 - _Cutoff) * 0.5;
    fragColor = vec4(_Color.rgb, _Color.a * clamp(cover, 0.0, 1.0));
}
