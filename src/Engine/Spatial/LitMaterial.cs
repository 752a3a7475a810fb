namespace Engine;

/// <summary>
/// How a mesh is shaded, the same on both renderers: per vertex, colour = vertex colour x <see cref="color"/> x
/// (<see cref="ambient"/> + <see cref="lightColor"/> x max(0, n . -<see cref="lightDirection"/>)), each channel
/// clamped to 1, with n the vertex's world normal; the result is blended across the triangle. A <see cref="color"/>
/// with alpha below 1 makes the mesh see-through: it blends over what is behind it and leaves the depth unchanged.
/// </summary>
public sealed class LitMaterial
{
    public LitMaterial() { }

    public LitMaterial(LitMaterial source)
    {
        color = source.color;
        lightDirection = source.lightDirection;
        lightColor = source.lightColor;
        ambient = source.ambient;
    }

    /// <summary>The material of renderers given none; a new engine session starts from a fresh one.</summary>
    public static LitMaterial Default { get; private set; } = new();

    internal static void Reset() => Default = new LitMaterial();

    public Color color { get; set; } = Color.white;

    /// <summary>Where the light travels, in world space: from the upper left, in front of the scene, by default.</summary>
    public Vector3 lightDirection { get; set; } = new Vector3(0.45f, -0.6f, 0.66f).normalized;

    public Color lightColor { get; set; } = new(0.75f, 0.75f, 0.75f);
    public Color ambient { get; set; } = new(0.4f, 0.4f, 0.42f);

    public bool isSeeThrough => color.a < 1f;

    /// <summary>The shaded colour of one vertex.</summary>
    public Color Shade(Color vertexColor, Vector3 worldNormal)
    {
        float diffuse = MathF.Max(0, -Vector3.Dot(worldNormal, lightDirection));
        var c = vertexColor * color;
        return new Color(MathF.Min(1, c.r * (ambient.r + lightColor.r * diffuse)), MathF.Min(1, c.g * (ambient.g + lightColor.g * diffuse)),
            MathF.Min(1, c.b * (ambient.b + lightColor.b * diffuse)), Mathf.Clamp01(c.a));
    }
}
