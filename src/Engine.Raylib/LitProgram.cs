/*
 * Compiles the lit shader from two embedded resources, looks up its uniform locations once and
 * hangs it on a raylib material. Each draw then uploads the matrices, colours and light before
 * handing over the mesh. Construction and drawing need the window's GL context, and nothing may be
 * drawn after the unload.
 */
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>The lit mesh shader (a vertex and a fragment program) and the raylib material that carries it to a draw.</summary>
internal sealed class LitProgram
{
    private readonly Shader _shader;
    private readonly Raylib_cs.Material _material;
    private readonly int _localToClip, _normalToWorld, _color, _lightDirection, _lightColor, _ambient;

    public LitProgram()
    {
        _shader = RL.LoadShaderFromMemory(Source("Lit.vs"), Source("Lit.fs"));
        if (!RL.IsShaderValid(_shader)) throw new InvalidOperationException("The lit mesh shader did not compile.");
        _material = RL.LoadMaterialDefault();
        _material.Shader = _shader;
        _localToClip = RL.GetShaderLocation(_shader, "_LocalToClip");
        _normalToWorld = RL.GetShaderLocation(_shader, "_NormalToWorld");
        _color = RL.GetShaderLocation(_shader, "_Color");
        _lightDirection = RL.GetShaderLocation(_shader, "_LightDirection");
        _lightColor = RL.GetShaderLocation(_shader, "_LightColor");
        _ambient = RL.GetShaderLocation(_shader, "_Ambient");
    }

    /// <summary>Draws one mesh; <paramref name="clipFlip"/> turns clip space to the target's row order.</summary>
    public void Draw(GpuMesh gpu, in MeshDrawCommand command, Engine.Matrix4x4 clipFlip)
    {
        // Uniform values stay in the shader between draws, so all six are set for each mesh; one
        // left out would keep the previous mesh's value.
        var m = command.material;
        // The flip is the left factor, so it acts on points already in clip space.
        RL.SetShaderValueMatrix(_shader, _localToClip, (clipFlip * command.localToClip).numerics);
        // The inverse transpose keeps normals perpendicular to surfaces under uneven scale:
        // stretching x by 2 halves a normal's x.
        RL.SetShaderValueMatrix(_shader, _normalToWorld, command.localToWorld.inverse.transpose.numerics);
        RL.SetShaderValue(_shader, _color, Vector4(m.color), ShaderUniformDataType.Vec4);
        RL.SetShaderValue(_shader, _lightDirection, Vector3(m.lightDirection), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(_shader, _lightColor, new System.Numerics.Vector3(m.lightColor.r, m.lightColor.g, m.lightColor.b), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(_shader, _ambient, new System.Numerics.Vector3(m.ambient.r, m.ambient.g, m.ambient.b), ShaderUniformDataType.Vec3);
        // The mesh's placement already travels in the two matrices above, so raylib's own
        // transform stays the identity.
        RL.DrawMesh(gpu.mesh, _material, System.Numerics.Matrix4x4.Identity);
    }

    /// <summary>Unloads the material and with it the shader.</summary>
    public void Unload() => RL.UnloadMaterial(_material);

    /// <summary>
    /// raylib reads as many floats as the uniform type names, so the struct passed must match it:
    /// four for Vec4, three for Vec3.
    /// </summary>
    private static System.Numerics.Vector4 Vector4(Engine.Color c) => new(c.r, c.g, c.b, c.a);
    private static System.Numerics.Vector3 Vector3(Engine.Vector3 v) => new(v.x, v.y, v.z);

    private static string Source(string name)
    {
        using var stream = typeof(LitProgram).Assembly.GetManifestResourceStream($"Shaders/{name}")
            ?? throw new InvalidOperationException($"The shader {name} is not built into the assembly.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
