using Engine;
using Game.MiniGames.MaoZhan;
using Game.MiniGames.MaoZhan.StandIn;

namespace Felt.Bench;

/// <summary>The demo's setting cut to what is measured: the felt camera and one 5,000-vertex shell over its finished ball.</summary>
internal static class FeltScene
{
    public const int Segments = 97, Rings = 50;

    public static MeshDeformer Build()
    {
        var camera = new GameObject("Felt Camera");
        Transform3D.Of(camera).localPosition = new Vector3(0, 0, -4.5f);
        camera.AddComponent<PerspectiveCamera>().fieldOfView = 40;

        var finished = MeshPrimitives.Sphere(new Vector3(1, 1, 1), Segments, Rings, new Color(0.9f, 0.65f, 0.4f));
        var shell = FeltFigures.Bear.Shell([("body", finished)])[0].mesh;
        var inner = new GameObject("body").AddComponent<MeshFilter>();
        inner.sharedMesh = finished;
        var go = new GameObject("body_shell");
        Transform3D.Of(go);
        go.AddComponent<MeshFilter>().sharedMesh = shell;
        go.AddComponent<MeshRenderer>();
        var deformer = go.AddComponent<MeshDeformer>();
        deformer.innerMeshFilter = inner;
        deformer.ResetDeformer();
        return deformer;
    }

    /// <summary>The needle's point on frame <paramref name="frame"/>: round and round the front of the ball.</summary>
    public static Vector3 NeedleAt(int frame)
    {
        float a = frame * 0.05f;
        return new Vector3(MathF.Cos(a) * 0.6f, MathF.Sin(a * 0.7f) * 0.6f, -1.1f);
    }
}
