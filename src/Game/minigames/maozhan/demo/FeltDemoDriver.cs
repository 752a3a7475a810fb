using Game.Screens;

namespace Game.MiniGames.MaoZhan.Demo;

/// <summary>
/// Plays the demo: the bear turns on its turntable; while the pointer is held on its wool the needle bobs at that
/// point and felts the part under it. A part nearly done is levelled to its final shape. From 85% on, the finish
/// button levels everything (some wool, under the head or against the plate, no needle reaches while the figure is
/// whole); once done, a tap starts again with fresh wool.
/// </summary>
public sealed class FeltDemoDriver : MonoBehaviour
{
    /// <summary>The turntable's speed: 0.6 degrees per frame at 60 frames a second.</summary>
    private const float SpinPerSecond = 0.6f * 60;
    private const float ForceOffset = 0.1f;
    private const float LevelAt = 0.99f;
    private const float FinishOfferedAt = 0.85f;
    private const float NeedleSpeed = 1f;

    /// <summary>The needle comes in from the upper right, so it shows as a needle rather than end on.</summary>
    private static readonly Vector3 NeedleLean = new(-0.45f, -0.5f, 0);

    public PerspectiveCamera? feltCamera;
    public Transform3D? turntable;
    public List<MeshDeformer> deformers = new();
    public Transform3D? needle;
    public FeltDemoHud? hud;

    private readonly RaycastHit[] _hits = new RaycastHit[5];
    private readonly Dictionary<MeshDeformer, Mesh> _wool = new();
    private bool _done;

    protected override void Start()
    {
        // the demo also runs on its own, without the game's screens
        if (UIMgr.Ins.IsAlive()) UIMgr.Current.OnClose<LoadUI>();
        foreach (var d in deformers)
            if (d.outterMeshFilter?.sharedMesh is { } mesh) _wool[d] = mesh.Clone();
        hud?.Show("Felt the little bear", "Hold the mouse on the wool to felt it");
        hud?.finish?.onClick.AddListener(Finish);
    }

    protected override void Update()
    {
        turntable?.Rotate(Vector3.up, SpinPerSecond * Time.deltaTime);
        bool poking = false;
        if (_done)
        {
            if (Input.GetMouseButtonDown(0)) StartAgain();
        }
        else if (Input.GetMouseButton(0) && feltCamera is not null && EventSystem.current?.IsPointerOverGameObject() != true)
            poking = Poke(feltCamera.ScreenPointToRay(Input.mousePosition));
        needle?.gameObject.SetActive(poking);
    }

    /// <summary>One frame of the needle along the ray: the nearest shell it meets is felted there.</summary>
    private bool Poke(Ray ray)
    {
        int count = Physics.RaycastNonAlloc(ray, _hits);
        for (int i = 0; i < count; i++)
        {
            var hit = _hits[i];
            if (hit.collider is not MeshCollider || hit.collider.gameObject.GetComponent<MeshDeformer>() is not { enabled: true } deformer) continue;
            float bob = 0.5f + 0.2f * MathF.Sin(Time.time * 75 * NeedleSpeed);
            if (needle is not null)
            {
                var axis = (ray.direction + NeedleLean).normalized;
                needle.position = hit.point - axis * bob;
                needle.rotation = Quaternion.LookRotation(axis);
            }
            deformer.AddDeformingForce(hit.point + hit.normal * ForceOffset);
            if (deformer.CalculateProgress() >= LevelAt) deformer.LevelingModel();
            ShowProgress();
            return true;
        }
        return false;
    }

    private void ShowProgress()
    {
        float finished = 0, total = 0;
        foreach (var d in deformers)
        {
            finished += d.Progress * d.vertexProgress.Length;
            total += d.vertexProgress.Length;
        }
        float progress = total > 0 ? finished / total : 1;
        hud?.SetProgress(progress);
        if (progress >= 1) Finish();
        else if (progress >= FinishOfferedAt) hud?.finish?.gameObject.SetActive(true);
    }

    private void Finish()
    {
        foreach (var d in deformers) d.LevelingModel();
        _done = true;
        hud?.finish?.gameObject.SetActive(false);
        hud?.SetProgress(1);
        hud?.Show("All felted!", "Tap to start again with fresh wool");
    }

    private void StartAgain()
    {
        foreach (var d in deformers)
        {
            if (!_wool.TryGetValue(d, out var wool) || d.outterMeshFilter is not { } filter) continue;
            filter.sharedMesh = wool.Clone();
            d.ResetDeformer();
        }
        _done = false;
        hud?.SetProgress(0);
        hud?.Show("Felt the little bear", "Hold the mouse on the wool to felt it");
    }
}
