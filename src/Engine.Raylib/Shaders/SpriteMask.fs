#version 330
// Sprite seen through a mask over the same UVs (mirrored left to right with _XFlip): alpha scaled by the mask's
// alpha, or by its complement when reversed.
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform sampler2D _MaskTex;
uniform int _MaskReverse;
uniform int _XFlip;
uniform vec4 _Color;
out vec4 finalColor;

void main()
{
    vec4 s = texture(texture0, fragTexCoord) * fragColor * _Color;
    vec2 maskCoord = (_XFlip != 0) ? vec2(1.0 - fragTexCoord.x, fragTexCoord.y) : fragTexCoord;
    float m = texture(_MaskTex, maskCoord).a;
    s.a *= (_MaskReverse != 0) ? 1.0 - m : m;
    finalColor = s;
}
