namespace Game.MiniGames.MaoZhan.StandIn;

/// <summary>
/// A stand-in felt figure made in code from the engine's capsules, balls and boxes, fine enough to bend smoothly. Its
/// shell is the felted parts' meshes, vertex for vertex, pushed outward by noise into rough, paler wool. Both are
/// written in the felt model file's form, vertices in the model's space; the parts with a shell come first, as the
/// poking goes part by part until the first part without one.
/// </summary>
public sealed class FeltFigure(string modelName, IReadOnlyList<FeltPart> parts)
{
    public const string ShellSuffix = "_shell";

    public string ModelName { get; } = modelName;
    public string ShellModelName => ModelName + ShellSuffix;
    public IReadOnlyList<FeltPart> Parts { get; } = parts;

    /// <summary>The finished figure's parts in order; <paramref name="detail"/> multiplies the vertices along each direction.</summary>
    public List<(string name, Mesh mesh)> Finished(int detail = 1) =>
        Parts.Select(p => (p.name, Placed(p.make(Math.Max(1, detail)), p.at, p.turn))).ToList();

    /// <summary>The shell of every felted part of <paramref name="finished"/>, named "part_shell", vertex for vertex.</summary>
    public List<(string name, Mesh mesh)> Shell(List<(string name, Mesh mesh)> finished, int seed = 7) =>
        finished.Where(p => Parts.Any(q => q.name == p.name && q.felted)).Select(p => (p.name + ShellSuffix, Rough(p.mesh, seed))).ToList();

    /// <summary>The model files: the finished figure and its shell.</summary>
    public (string finished, string shell) Files(int detail = 1)
    {
        var finished = Finished(detail);
        return (FeltModelFile.Write(finished), FeltModelFile.Write(Shell(finished)));
    }

    private static Mesh Placed(Mesh mesh, Vector3 at, Vector3 turn)
    {
        var rotation = Quaternion.Euler(turn);
        var vertices = mesh.vertices.ToArray().Select(v => at + rotation * v).ToArray();
        return new Mesh(vertices, mesh.triangles, mesh.colors);
    }

    /// <summary>
    /// Each vertex pushed away from the part's centre by noise of where it is, so vertices that share a place (a seam)
    /// move together and the shell stays closed.
    /// </summary>
    private static Mesh Rough(Mesh finished, int seed)
    {
        var centre = finished.bounds.center;
        var extents = finished.bounds.extents;
        float reach = 0.1f + 0.12f * (extents.x + extents.y + extents.z) / 3;
        var wool = Color.Lerp(finished.colors[0], new Color(0.93f, 0.91f, 0.9f), 0.55f);
        var vertices = finished.vertices.ToArray();
        for (int i = 0; i < vertices.Length; i++)
        {
            var v = vertices[i];
            // broad lumps and fine fluff
            float lumps = ValueNoise.Fractal(v.x * 2.6f + v.z * 1.7f + 11, v.y * 2.6f - v.z * 1.3f + 5, 2, seed);
            float fluff = ValueNoise.Sample(v.x * 11f + v.z * 7f, v.y * 11f - v.z * 5f, seed + 1);
            vertices[i] = v + (v - centre).normalized * (reach * (0.2f + 0.55f * lumps + 0.35f * fluff));
        }
        return new Mesh(vertices, finished.triangles, Enumerable.Repeat(wool, vertices.Length).ToArray());
    }
}
