#version 330
// Brush stamp: texel * tint * _Color with its alpha scaled by _Alpha.
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 _Color;
uniform float _Alpha;
out vec4 finalColor;

void main()
{
    vec4 s = texture(texture0, fragTexCoord) * fragColor * _Color;
    s.a *= _Alpha;
    finalColor = s;
}
