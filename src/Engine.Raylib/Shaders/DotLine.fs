#version 330
// Dashes along a line: u runs 0..1 over the whole line, _DotDensity dashes fit on it, and they march
// _ScrollingSpeed / 10 dash spacings a second. Each dash is soft at its ends.
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 _Color;
uniform float _DotDensity;
uniform float _ScrollingSpeed;
uniform float _Time;
out vec4 finalColor;

void main()
{
    float phase = fract(fragTexCoord.x * _DotDensity - _Time * _ScrollingSpeed * 0.1);
    float dash = 1.0 - smoothstep(0.4, 0.6, abs(phase - 0.5) * 2.0);
    vec4 s = texture(texture0, fragTexCoord) * fragColor * _Color;
    s.a *= dash;
    finalColor = s;
}
