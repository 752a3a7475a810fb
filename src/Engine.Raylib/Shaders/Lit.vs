#version 330
// Lit mesh: each vertex is shaded as LitMaterial.Shade does on the CPU; the colour is blended across the triangle.
in vec3 vertexPosition;
in vec3 vertexNormal;
in vec4 vertexColor;
uniform mat4 _LocalToClip;
uniform mat4 _NormalToWorld;
uniform vec4 _Color;
uniform vec3 _LightDirection;
uniform vec3 _LightColor;
uniform vec3 _Ambient;
out vec4 fragColor;

void main()
{
    vec3 n = normalize((_NormalToWorld * vec4(vertexNormal, 0.0)).xyz);
    float diffuse = max(0.0, -dot(n, _LightDirection));
    vec4 c = vertexColor * _Color;
    fragColor = vec4(min(vec3(1.0), c.rgb * (_Ambient + _LightColor * diffuse)), clamp(c.a, 0.0, 1.0));
    gl_Position = _LocalToClip * vec4(vertexPosition, 1.0);
}
