#version 330
// Scrolling value noise shifts the UVs by up to _NoiseScaleX/Y, moving at _NoiseSpeedX/Y a second; the alpha of
// _RangeTex (when bound) limits where the warp acts.
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform sampler2D _RangeTex;
uniform int _HasRangeTex;
uniform vec4 _Color;
uniform float _NoiseScaleX;
uniform float _NoiseScaleY;
uniform float _NoiseSpeedX;
uniform float _NoiseSpeedY;
uniform float _Time;
out vec4 finalColor;

float hash(vec2 p)
{
    return fract(sin(dot(p, vec2(127.1, 311.7))) * 43758.5453);
}

float noise(vec2 p)
{
    vec2 i = floor(p);
    vec2 f = fract(p);
    vec2 u = f * f * (3.0 - 2.0 * f);
    return mix(mix(hash(i), hash(i + vec2(1.0, 0.0)), u.x), mix(hash(i + vec2(0.0, 1.0)), hash(i + vec2(1.0, 1.0)), u.x), u.y);
}

void main()
{
    vec2 p = fragTexCoord * 8.0;
    vec2 n = vec2(noise(p + vec2(_Time * _NoiseSpeedX, 0.0)), noise(p + vec2(17.0, _Time * _NoiseSpeedY))) * 2.0 - 1.0;
    float range = (_HasRangeTex != 0) ? texture(_RangeTex, fragTexCoord).a : 1.0;
    vec2 uv = fragTexCoord + n * vec2(_NoiseScaleX, _NoiseScaleY) * range;
    finalColor = texture(texture0, uv) * fragColor * _Color;
}
