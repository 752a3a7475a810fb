namespace Game.MiniGames.MaoZhan;

/// <summary>
/// Turns the felt model while a part's copy is dragged: its front (the figures face -z, toward the felt camera) eases
/// toward the line from the body part's middle to where the copy rose past the lower third of the screen. Once a drag, five rays from the front (and, when all five
/// meet another part first, five from behind) tell whether the part is reached only from the back; then the model
/// turns the other way, so the place shows.
/// </summary>
public sealed class AssemblyManager : MonoBehaviour
{
    /// <summary>The layer of the parts' thin check boxes, the only one the front and back rays see.</summary>
    public const int CheckLayer = 8;
    private const float RayBack = 10, RayLength = 100, TurnRate = 10;
    /// <summary>How far the part's up axis must point away from the viewer to count: an upright part's is 0 give or take rounding.</summary>
    public const float LeansAway = -1e-3f;

    public GameObject? currentAssemPart;
    public GameObject? currentdragObj;
    public Quaternion originRot;
    public bool checkHit;
    public bool otherDir;
    public bool initialOtherDIr;
    public Vector3 dir;
    public int RotateType = 2;
    public bool canCheck;
    public Vector3 dragObjPos;

    /// <summary>The felt camera the copy's height on the screen is measured through.</summary>
    public PerspectiveCamera? feltCamera;

    /// <summary>The name of what a ray meets first on the check layer within reach, or null; a test may stand in for it.</summary>
    public Func<Ray, string?> firstHitName = FirstHitName;

    private Transform3D Pose => Transform3D.Of(gameObject);

    protected override void Start() => RotateType = 2;

    public void init() => originRot = Pose.rotation;

    /// <summary>A drag begins (part and copy) or ends (null, null); either way the model's pitch goes at once.</summary>
    public void setAssemPart(GameObject? part, GameObject? copy)
    {
        currentAssemPart = part;
        currentdragObj = copy;
        checkHit = true;
        canCheck = false;
        var e = Pose.eulerAngles;
        Pose.rotation = Quaternion.Euler(0, e.y, e.z);
    }

    protected override void Update()
    {
        if (currentAssemPart is null || currentdragObj is null) return;
        var copy = Transform3D.Of(currentdragObj).position;
        if (!canCheck && feltCamera is not null && feltCamera.WorldToScreenPoint(copy).y > Screen.height / 3f)
        {
            canCheck = true;
            dragObjPos = new Vector3(0, copy.y, copy.z);
        }
        if (!canCheck) return;
        var part = currentAssemPart;
        dir = dragObjPos - DragComponent.Centre(part);
        if (checkHit)
        {
            initialOtherDIr = Transform3D.Of(part).up.z < LeansAway;
            if (initialOtherDIr) Debug.Log("initial other");
            checkHit = false;
            otherDir = ReachedOnlyFromBehind(part, firstHitName);
            Debug.Log(otherDir ? "再背面" : "再正面");
            if (otherDir) dir = -dir;
        }
        else if (otherDir) dir = -dir;
        if (initialOtherDIr) dir = -dir;
        if (dir == Vector3.zero) return;
        var target = Quaternion.LookRotation(-dir.normalized, Vector3.up);
        Pose.rotation = Quaternion.Lerp(Pose.rotation, target, MathF.Min(1, TurnRate * Time.deltaTime));
    }

    /// <summary>
    /// Whether every ray from the front meets a part of another name first while some ray from behind does not: the
    /// part then shows only from the back.
    /// </summary>
    public static bool ReachedOnlyFromBehind(GameObject part, Func<Ray, string?> firstHit)
    {
        if (Blocked(part, Vector3.forward, firstHit) < AssemblyPart.coners.Length) return false;
        return Blocked(part, -Vector3.forward, firstHit) < AssemblyPart.coners.Length;
    }

    /// <summary>How many of the five rays, coming toward the part along <paramref name="along"/>, meet another part first.</summary>
    private static int Blocked(GameObject part, Vector3 along, Func<Ray, string?> firstHit)
    {
        int blocked = 0;
        foreach (var point in AssemblyPart.coners)
        {
            var p = point(part);
            var name = firstHit(new Ray(p - along * RayBack, along));
            if (name is null) continue;
            if (name != part.name) blocked++;
        }
        return blocked;
    }

    private static string? FirstHitName(Ray ray) =>
        Physics.Raycast(ray, out var hit, RayLength, 1 << CheckLayer) ? hit.collider.gameObject.name : null;
}
