namespace Game.MiniGames.MaoZhan.StandIn;

/// <summary>
/// The stand-in felt figure, a little bear made in code: a body, a head, two ears, a tail, two eyes and a nose, from
/// capsules, balls and boxes fine enough to bend smoothly. Its shell is the same meshes, vertex for vertex, pushed
/// outward by noise into rough, paler wool. Both are written in the felt model file's form; the parts with a shell
/// come first, as the poking goes part by part until the first part without one.
/// </summary>
public static class FeltFigure
{
    public const string ModelName = "Y1";
    public const string ShellModelName = "Y1_shell";
    public const string ShellSuffix = "_shell";

    private static readonly Color Caramel = Color.FromHex("#E3A86F");
    private static readonly Color Toffee = Color.FromHex("#C7834F");
    private static readonly Color Muzzle = Palette.Cream;

    /// <summary>One part: its name, how it is made, and whether it is felted from a shell.</summary>
    private readonly record struct Part(string name, Func<int, Mesh> make, Vector3 at, Vector3 turn, bool felted);

    private static readonly Part[] Parts =
    [
        new("body", d => MeshPrimitives.Capsule(new Vector3(0.72f, 0.62f, 0.66f), 0.3f, 40 * d, 28 * d, Caramel), Vector3.zero, Vector3.zero, true),
        new("head", d => MeshPrimitives.Sphere(new Vector3(0.62f, 0.56f, 0.58f), 40 * d, 30 * d, Caramel), new Vector3(0, 1.12f, -0.05f), Vector3.zero, true),
        new("ear_l", d => MeshPrimitives.Box(new Vector3(0.34f, 0.36f, 0.14f), 6 * d, Toffee), new Vector3(-0.4f, 1.6f, 0), new Vector3(0, 0, 20), true),
        new("ear_r", d => MeshPrimitives.Box(new Vector3(0.34f, 0.36f, 0.14f), 6 * d, Toffee), new Vector3(0.4f, 1.6f, 0), new Vector3(0, 0, -20), true),
        new("tail", d => MeshPrimitives.Sphere(new Vector3(0.24f, 0.24f, 0.24f), 16 * d, 12 * d, Muzzle), new Vector3(0, -0.3f, 0.68f), Vector3.zero, true),
        new("eye_l", d => MeshPrimitives.Sphere(new Vector3(0.075f, 0.085f, 0.05f), 12, 8, Palette.DeepInk), new Vector3(-0.21f, 1.2f, -0.6f), Vector3.zero, false),
        new("eye_r", d => MeshPrimitives.Sphere(new Vector3(0.075f, 0.085f, 0.05f), 12, 8, Palette.DeepInk), new Vector3(0.21f, 1.2f, -0.6f), Vector3.zero, false),
        new("nose", d => MeshPrimitives.Sphere(new Vector3(0.09f, 0.07f, 0.06f), 12, 8, Palette.DeepRose), new Vector3(0, 1.04f, -0.63f), Vector3.zero, false),
    ];

    /// <summary>The finished figure's parts in order; <paramref name="detail"/> multiplies the vertices along each direction.</summary>
    public static List<(string name, Mesh mesh)> Finished(int detail = 1) =>
        Parts.Select(p => (p.name, Placed(p.make(Math.Max(1, detail)), p.at, p.turn))).ToList();

    /// <summary>The shell of every felted part of <paramref name="finished"/>, named "part_shell", vertex for vertex.</summary>
    public static List<(string name, Mesh mesh)> Shell(List<(string name, Mesh mesh)> finished, int seed = 7) =>
        finished.Where(p => Parts.Any(q => q.name == p.name && q.felted)).Select(p => (p.name + ShellSuffix, Rough(p.mesh, seed))).ToList();

    /// <summary>The model files: the finished figure and its shell.</summary>
    public static (string finished, string shell) Files(int detail = 1)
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
