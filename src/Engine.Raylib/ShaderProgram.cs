/*
 * Compiles the embedded fragment shader named after a material kind and sets its uniforms by name.
 * The setters go through a shared location cache and skip a uniform the shader lacks, so callers
 * can offer one set of values to different kinds.
 */
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>One material kind's fragment shader (over raylib's default vertex shader) and its uniform locations.</summary>
internal sealed class ShaderProgram
{
    /// <summary>
    /// Keeps -1 answers too, so an absent uniform is looked up only once.
    /// </summary>
    private readonly Dictionary<string, int> _locations = new();

    public ShaderProgram(ShaderKind kind)
    {
        this.kind = kind;
        // The enum member's name picks the resource, so renaming a member means renaming its
        // shader as well.
        var name = $"Shaders/{kind}.fs";
        using var stream = typeof(ShaderProgram).Assembly.GetManifestResourceStream(name)
            ?? throw new InvalidOperationException($"The shader {name} is not built into the assembly.");
        using var reader = new StreamReader(stream);
        shader = Raylib_cs.Raylib.LoadShaderFromMemory(null, reader.ReadToEnd());
        if (!Raylib_cs.Raylib.IsShaderValid(shader)) throw new InvalidOperationException($"The {kind} shader did not compile.");
    }

    public ShaderKind kind { get; }
    public Shader shader { get; }

    /// <summary>The uniform's location, or -1 when the shader does not use it.</summary>
    public int Location(string uniform)
    {
        if (!_locations.TryGetValue(uniform, out var location))
            _locations[uniform] = location = Raylib_cs.Raylib.GetShaderLocation(shader, uniform);
        return location;
    }

    /// <summary>
    /// The value takes effect at once, while raylib holds quads back in a batch: draw the pending
    /// batch before changing a value, or earlier quads take the new one.
    /// </summary>
    public void SetFloat(string uniform, float value)
    {
        int location = Location(uniform);
        if (location >= 0) Raylib_cs.Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Float);
    }

    public void SetInt(string uniform, int value)
    {
        int location = Location(uniform);
        if (location >= 0) Raylib_cs.Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Int);
    }

    public void SetColor(string uniform, Color value)
    {
        int location = Location(uniform);
        if (location >= 0)
            Raylib_cs.Raylib.SetShaderValue(shader, location, new System.Numerics.Vector4(value.r, value.g, value.b, value.a), ShaderUniformDataType.Vec4);
    }

    /// <summary>
    /// raylib binds the texture when the batch is drawn and then forgets it, so it must be set
    /// again for each batch.
    /// </summary>
    public void SetTexture(string uniform, Raylib_cs.Texture2D texture)
    {
        int location = Location(uniform);
        if (location >= 0) Raylib_cs.Raylib.SetShaderValueTexture(shader, location, texture);
    }

    public void Unload() => Raylib_cs.Raylib.UnloadShader(shader);
}
