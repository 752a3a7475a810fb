namespace Engine;

/// <summary>
/// One mesh for a render back end: <see cref="localToClip"/> takes its vertices to clip space (x right, y up, depth
/// -1 near to 1 far), <see cref="localToWorld"/> turns its normals for the light.
/// </summary>
public readonly record struct MeshDrawCommand(Mesh mesh, Matrix4x4 localToWorld, Matrix4x4 localToClip, LitMaterial material);
