using Game.MiniGames.MaoZhan.StandIn;
using Logic.Global;

namespace Game.MiniGames.MaoZhan.Demo;

/// <summary>
/// The felting demo's scene: a soft backdrop, the felt camera, the bear on a turntable (its finished parts hidden
/// under their woolly shells, the eyes and nose shown as they are), the needle, the HUD and the driver.
/// </summary>
public static class FeltDemoScene
{
    public const string SceneName = "FeltDemo";

    /// <summary>Where the felt camera stands and the point it looks at.</summary>
    public static readonly Vector3 CameraPosition = new(0, 2.2f, -7.6f);
    public static readonly Vector3 LookAt = new(0, 0.35f, 0);

    /// <summary>The game camera, reset and lilac, over the soft backdrop both felt scenes stand on.</summary>
    public static GameCamera CameraAndBackdrop()
    {
        var camera = GameCamera.Ins.IsAlive() ? GameCamera.Current : GameCamera.CreateObject();
        camera.gameCamera!.backgroundColor = Palette.Lilac;
        camera.FocusReset(0);
        camera.ResizeCamera(GameCamera.DefaultSize, 0);
        var backdrop = new GameObject("Backdrop").AddComponent<SpriteRenderer>();
        backdrop.sprite = FeltDemoArt.Backdrop();
        backdrop.sortingOrder = -10;
        backdrop.transform.position = new Vector3(0, 0, 5);
        // painted for the reference screen's height; the camera sees more than that
        backdrop.transform.localScale = Vector3.one * (GameCamera.DefaultSize / (Screen.ReferenceHeight / 200f));
        return camera;
    }

    [SceneBuilder(SceneName)]
    public static void Build(Scene scene)
    {
        CameraAndBackdrop();

        var feltCamera = new GameObject("Felt Camera");
        var pose = Transform3D.Of(feltCamera);
        pose.localPosition = CameraPosition;
        pose.localRotation = Quaternion.LookRotation(LookAt - CameraPosition);
        feltCamera.AddComponent<PerspectiveCamera>().fieldOfView = 40;

        var turntable = Node("Turntable", null, Vector3.zero);
        Solid("Plate", turntable, MeshPrimitives.Sphere(new Vector3(1.5f, 0.1f, 1.5f), 48, 8, Palette.Mint), new Vector3(0, -1.02f, 0));
        var bear = FeltFigures.Bear;
        var figure = Load(bear);
        var finishedRoot = Node(bear.ModelName, turntable, Vector3.zero);
        var shellRoot = Node(bear.ShellModelName, turntable, Vector3.zero);
        var deformers = new List<MeshDeformer>();
        foreach (var (name, mesh) in figure.finished)
        {
            var part = Solid(name, finishedRoot, mesh, Vector3.zero);
            if (figure.shell.FirstOrDefault(s => s.name == name + FeltFigure.ShellSuffix) is not ({ } shellName, { } shellMesh)) continue;
            part.GetComponent<MeshRenderer>()!.enabled = false;
            var shell = Solid(shellName, shellRoot, shellMesh, Vector3.zero);
            var deformer = shell.AddComponent<MeshDeformer>();
            deformer.innerMeshFilter = part.GetComponent<MeshFilter>();
            deformer.ResetDeformer();
            deformers.Add(deformer);
        }

        // the finish button is pressed through UI events
        if (EventSystem.current is null) new GameObject(nameof(EventSystem)).AddComponent<EventSystem>();
        var driver = new GameObject("FeltDemo").AddComponent<FeltDemoDriver>();
        driver.feltCamera = feltCamera.GetComponent<PerspectiveCamera>();
        driver.turntable = turntable;
        driver.deformers = deformers;
        driver.needle = Needle();
        driver.hud = FeltDemoHud.Create();
    }

    private static (List<(string name, Mesh mesh)> finished, List<(string name, Mesh mesh)> shell) Load(FeltFigure figure)
    {
        var files = figure.Files();
        return (FeltModelFile.Read(files.finished, figure.ModelName), FeltModelFile.Read(files.shell, figure.ShellModelName));
    }

    /// <summary>The felting needle, its tip half a unit ahead of its origin along +z, with a rose grip behind.</summary>
    public static Transform3D Needle()
    {
        var needle = Node("Needle", null, Vector3.zero);
        var steel = MeshPrimitives.Capsule(new Vector3(0.022f, 0.022f, 0.022f), 1.1f, 12, 6, new Color(0.86f, 0.88f, 0.92f));
        Solid("Steel", needle, steel, new Vector3(0, 0, -0.05f)).GetComponent<Transform3D>()!.localEulerAngles = new Vector3(90, 0, 0);
        Solid("Grip", needle, MeshPrimitives.Capsule(new Vector3(0.07f, 0.07f, 0.07f), 0.35f, 16, 8, Palette.DeepRose), new Vector3(0, 0, -0.75f))
            .GetComponent<Transform3D>()!.localEulerAngles = new Vector3(90, 0, 0);
        needle.gameObject.SetActive(false);
        return needle;
    }

    private static Transform3D Node(string name, Transform3D? parent, Vector3 at)
    {
        var go = new GameObject(name);
        if (parent is not null) go.transform.SetParent(parent.transform, worldPositionStays: false);
        var pose = Transform3D.Of(go);
        pose.localPosition = at;
        return pose;
    }

    private static GameObject Solid(string name, Transform3D parent, Mesh mesh, Vector3 at)
    {
        var go = Node(name, parent, at).gameObject;
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>();
        return go;
    }
}
