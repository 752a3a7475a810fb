/*
 * Checks how a wool shell is worked towards its finished shape. A force near a vertex moves it
 * part of the way, adds the same share to the work kept in the blue channel of vertexColors, and
 * marks it in vertexProgress once enough work has gathered. Part builds a deformer with at most
 * one vertex in reach; the tests then push at the world origin and read back position, work and
 * progress. Tests that measure a share step the host first, because the share depends on the
 * length of a frame.
 */
using Game.MiniGames.MaoZhan;

namespace Game.Tests.MiniGames.MaoZhan;

public sealed class MeshDeformerTests
{
    private static readonly Color Wool = new(0.9f, 0.9f, 0.9f), Caramel = new(0.9f, 0.6f, 0.3f);

    /// <summary>
    /// A shell of one triangle whose first vertex lies <paramref name="distance"/> from the force point at the
    /// origin (squared distance s = distance²); the finished vertex is <paramref name="target"/>. The shell's object is
    /// moved by (10, 0, 0), so only a deformer that works in world space finds its vertices.
    /// </summary>
    private static MeshDeformer Part(float distance, Vector3? target = null)
    {
        // The first vertex is stored 10 to the left and the object's own offset brings it back: a
        // distance of 3 is x = -7 in the mesh and x = 3 in the world.
        var place = new Vector3(10, 0, 0);
        var first = new Vector3(distance, 0, 0) - place;
        // The other two vertices lie at a squared distance of 25 or more from the origin, far
        // beyond the reach of 0.3, so a force can only touch the first.
        var shell = new Mesh([first, first + new Vector3(5, 0, 0), first + new Vector3(0, 5, 0)], [0, 1, 2], [Wool, Wool, Wool]);
        // Without a target the finished vertex equals the shell's, so a force changes work and
        // colour but moves nothing.
        var finished = new Mesh([target ?? first, shell.vertices[1], shell.vertices[2]], [0, 1, 2], [Caramel, Caramel, Caramel]);
        var inner = new GameObject("finished").AddComponent<MeshFilter>();
        inner.sharedMesh = finished;
        var go = new GameObject("shell");
        Transform3D.Of(go).localPosition = place;
        go.AddComponent<MeshFilter>().sharedMesh = shell;
        var deformer = go.AddComponent<MeshDeformer>();
        deformer.innerMeshFilter = inner;
        // The reset needs both meshes, so it comes after the shell's mesh and innerMeshFilter are
        // set.
        deformer.ResetDeformer();
        return deformer;
    }

    /// <summary>
    /// The share is (0.3 - s) / 0.3 * seconds * 5 * range, and it is zero from s = 0.3 on, whatever
    /// the range. The last row gives 0.25 / 0.3 * 0.1 * 5 * 3 = 1.25, which is capped at 1 so that
    /// the vertex does not pass its target.
    /// </summary>
    public static TheoryData<float, float, float, float> Forces => new()
    {
        // squared distance, frame seconds, needle range, share of the way the vertex moves (and work it gains)
        { 0.15f, 1 / 60f, 1, 0.5f * (1 / 60f) * 5 },
        { 0f, 1 / 60f, 1, 5 / 60f },
        { 0.29f, 1 / 60f, 1, (0.01f / 0.3f) * (1 / 60f) * 5 },
        { 0.15f, 1 / 30f, 1.5f, 0.5f * 1.5f * (1 / 30f) * 5 },
        { 0.3f, 1 / 60f, 1, 0 },
        { 0.5f, 1 / 60f, 3, 0 },
        { 0.05f, 0.1f, 3, 1 },
    };

    [Theory]
    [MemberData(nameof(Forces))]
    public void A_force_moves_a_vertex_by_its_share_of_the_way_and_adds_that_share_to_its_work(float s, float seconds, float range, float share)
    {
        using var host = new HeadlessHost(frameDelta: seconds);
        host.Step();
        // The target is one unit above the start, so the rise in y is the share itself. It is
        // given in the mesh's own space, hence the 10 taken off.
        var deformer = Part(MathF.Sqrt(s), target: new Vector3(MathF.Sqrt(s), 1, 0) - new Vector3(10, 0, 0));
        deformer.range = range;
        var before = deformer.outterVertices[0];

        deformer.AddDeformingForce(Vector3.zero);

        Assert.Equal(share, deformer.outterVertices[0].y - before.y, 4);
        Assert.Equal(Math.Min(1, share), deformer.vertexColors[0].b, 4);
        Assert.Equal(deformer.outterVertices[0], deformer.outterMesh!.vertices[0]);
        Assert.Equal(share >= 1 ? 1f : 0f, deformer.vertexProgress[0]);
    }

    /// <summary>
    /// Each push adds 0.5 * 5 / 60 = 0.041667. After 21 pushes the work is 0.875 and the vertex is
    /// unfinished; the 22nd brings 0.917 and finishes it, so a vertex counts as finished before its
    /// work reaches 1.
    /// </summary>
    [Fact]
    public void At_a_squared_distance_of_0_15_a_vertex_gets_0_0417_a_frame_and_is_finished_on_the_22nd_frame()
    {
        using var host = new HeadlessHost();
        host.Step();
        var deformer = Part(MathF.Sqrt(0.15f));
        // The host is not stepped between pushes; each call uses the same frame length and so
        // stands for one frame.
        for (int frame = 1; frame <= 21; frame++) deformer.AddDeformingForce(Vector3.zero);
        Assert.Equal(21 * 0.041667f, deformer.vertexColors[0].b, 3);
        Assert.Equal(0, deformer.CalculateProgress());

        deformer.AddDeformingForce(Vector3.zero);

        Assert.Equal(0.917f, deformer.vertexColors[0].b, 3);
        Assert.Equal(1, deformer.vertexProgress[0]);
        Assert.Equal(1 / 3f, deformer.CalculateProgress(), 4);
        Assert.Equal(1 / 3f, deformer.Progress, 4);
    }

    /// <summary>
    /// Levelling fills the work of all three vertices but leaves vertexProgress alone, so full work
    /// must not be read as finished.
    /// </summary>
    [Fact]
    public void Levelling_snaps_the_shell_to_its_finished_shape_and_colour_but_finishes_no_vertex()
    {
        using var host = new HeadlessHost();
        host.Step();
        var deformer = Part(3, target: new Vector3(0, 2, 0));

        deformer.LevelingModel();

        Assert.Equal(new Vector3(0, 2, 0), deformer.outterMesh!.vertices[0]);
        Assert.All(deformer.vertexColors, c => Assert.Equal(1, c.b));
        Assert.All(deformer.outterMesh.colors.ToArray(), c => Assert.Equal(Caramel, c));
        Assert.Equal(0, deformer.CalculateProgress());
        // the shell object's own mesh changed, not the shared one it was made from
        Assert.NotEqual(deformer.outterMesh, deformer.innerMeshFilter!.sharedMesh);
    }

    [Fact]
    public void The_shell_shows_its_wool_colour_turning_into_the_finished_colour_as_the_work_grows()
    {
        using var host = new HeadlessHost(frameDelta: 0.05f);
        host.Step();
        // At distance 0 the share is 1 * 0.05 * 5 = 0.25, a quarter of the way from wool to the
        // finished colour.
        var deformer = Part(0);
        deformer.AddDeformingForce(Vector3.zero);
        var shown = deformer.outterMesh!.colors[0];
        Assert.Equal(Color.Lerp(Wool, Caramel, 0.25f), shown);
        Assert.Equal(Wool, deformer.outterMesh.colors[1]);
    }

    [Fact]
    public void A_shell_that_does_not_match_its_finished_part_is_refused_with_a_clear_message()
    {
        using var host = new HeadlessHost();
        host.CaptureLog();
        var inner = new GameObject("finished").AddComponent<MeshFilter>();
        inner.sharedMesh = MeshPrimitives.Sphere(Vector3.one, 8, 6);
        var go = new GameObject("body_shell");
        // Ten segments against the finished part's eight give a different number of vertices, so
        // the two cannot be paired one to one.
        go.AddComponent<MeshFilter>().sharedMesh = MeshPrimitives.Sphere(Vector3.one, 10, 6);
        var deformer = go.AddComponent<MeshDeformer>();
        deformer.innerMeshFilter = inner;

        deformer.ResetDeformer();
        deformer.AddDeformingForce(Vector3.zero);

        Assert.False(deformer.enabled);
        Assert.Contains(host.LogLines, l => l.type == LogType.Error && l.text.Contains("\"body_shell\"") && l.text.Contains("same vertices"));
        Assert.Equal(0, deformer.CalculateProgress());
    }
}
