namespace Game.MiniGames.MaoZhan;

/// <summary>
/// A part's copy in the bottom bar. Pulled out, it floats 300 pixels above the finger in front of the model, as large
/// as its place on the body, and the place shows see-through; let go, a ball of half its width cast into the scene
/// finds the body part of its name and it snaps there, or it flies back to the bar. The hint flies it in directly.
/// Only one copy is carried at a time.
/// </summary>
public sealed class DragComponent : MonoBehaviour
{
    public const float LiftPixels = 300;
    public const float DragPlaneZ = -3;
    public const float SnapSeconds = 0.2f, BackSeconds = 0.2f, FlySeconds = 0.5f;
    public const string PlacedSound = "down_0";
    public const string SecondGuideKey = "Animation_02";
    private const float CastLength = 100;

    public static bool IsDraggingObj { get; set; }

    [SessionReset]
    private static void ResetSession() => IsDraggingObj = false;

    public PerspectiveCamera? mainCamera;
    public Vector3 startPos;
    public Vector3 offset;
    public Vector3 originPos;
    public Vector3 originScale = Vector3.one;
    public GameObject? targetMeshObj;
    public Vector3 size;
    public MeshInfo? info;

    /// <summary>The bar item the copy rests in (its parent in the hierarchy); the copy sits over it, in the bar's depth.</summary>
    public RectTransform? slot;

    private Quaternion _originRotation = Quaternion.identity;
    private bool _carried;

    private Transform3D Pose => Transform3D.Of(gameObject);

    protected override void Start()
    {
        mainCamera ??= PrickMakerMain.Ins?.gameCamera;
        size = GetComponent<BoxCollider>()?.size ?? Vector3.one;
    }

    /// <summary>The copy sits over its bar item (not while it is carried, flies or is placed).</summary>
    public bool resting
    {
        get => GetComponent<SlotFollower>() is { enabled: true };
        set
        {
            if (GetComponent<SlotFollower>() is { } follower) follower.enabled = value;
        }
    }

    protected override void LateUpdate()
    {
        if (_carried && targetMeshObj is not null) Match(targetMeshObj);
    }

    public void mouseDown()
    {
        startPos = Input.mousePosition;
        originPos = Pose.position;
        originScale = Pose.localScale;
        _originRotation = Pose.rotation;
    }

    public void mouseDrag()
    {
        if (mainCamera is null) return;
        if (!IsDraggingObj)
        {
            IsDraggingObj = true;
            _carried = true;
            resting = false;
            var here = mainCamera.WorldToScreenPoint(Pose.position);
            offset = OnDragPlane(new Vector3(here.x, here.y)) - OnDragPlane(Input.mousePosition);
            targetMeshObj = BodyPart();
            targetMeshObj?.SetActive(true);
            PrickMakerMain.Ins?.assemblyMgr?.setAssemPart(targetMeshObj, gameObject);
            Tween.KillTarget(this);
            return;
        }
        var point = OnDragPlane(Input.mousePosition + new Vector3(0, LiftPixels, 0));
        Pose.position = new Vector3(point.x + offset.x, point.y + offset.y, DragPlaneZ);
    }

    public void mouseUp()
    {
        if (!_carried)
        {
            resting = true;
            return;
        }
        _carried = false;
        bool hit = IsHitMesh();
        Debug.Log("is hit mesh: " + (hit ? "True" : "False"));
        PrickMakerMain.Ins?.assemblyMgr?.setAssemPart(null, null);
        if (hit)
        {
            SnapToMesh();
            return;
        }
        targetMeshObj?.SetActive(false);
        var from = Pose.position;
        Tween.To(() => 0f, t => Pose.position = Vector3.Lerp(from, originPos, t), 1, BackSeconds).SetTarget(this).SetLink(gameObject)
            .OnComplete(() => resting = true);
        var (fromScale, fromTurn) = (Pose.localScale, Pose.rotation);
        Tween.To(() => 0f, t =>
        {
            Pose.localScale = Vector3.Lerp(fromScale, originScale, t);
            Pose.rotation = Quaternion.Lerp(fromTurn, _originRotation, t);
        }, 1, BackSeconds).SetTarget(this).SetLink(gameObject).OnComplete(() => IsDraggingObj = false);
    }

    /// <summary>
    /// Whether a ball of half the copy's width, cast from it into the scene, meets the body part of its name. The felt
    /// camera looks down on the figure, so the ball travels along the line of sight through the copy: a copy drawn over
    /// its place lands there.
    /// </summary>
    public bool IsHitMesh()
    {
        float radius = size.x * 0.5f * Pose.localScale.x;
        var along = mainCamera is null ? Vector3.forward : (Pose.position - Transform3D.Of(mainCamera.gameObject).position).normalized;
        foreach (var hit in Physics.SphereCastAll(new Ray(Pose.position, along), radius, CastLength, 1))
        {
            var other = hit.collider.gameObject;
            if (other.name != name || other == gameObject) continue;
            Debug.Log($"hit {name} parent: {transform.parent?.name} hit parent: {other.transform.parent?.name}");
            return true;
        }
        return false;
    }

    public void SnapToMesh()
    {
        if (targetMeshObj is null) return;
        MoveOnto(targetMeshObj, SnapSeconds);
    }

    /// <summary>The hint's flight from the bar onto the body part, which shows as it lands.</summary>
    public void FlyToMesh()
    {
        targetMeshObj = BodyPart();
        if (targetMeshObj is null) return;
        resting = false;
        MoveOnto(targetMeshObj, FlySeconds, showPart: true);
    }

    public static float ClampAngle(float angle) => angle < -180 ? angle + 360 : angle > 180 ? angle - 360 : angle;

    private void MoveOnto(GameObject part, float seconds, bool showPart = false)
    {
        Tween.KillTarget(this);
        var from = Pose.position;
        var fromScale = Pose.localScale;
        var fromTurn = Pose.rotation;
        Tween.To(() => 0f, t =>
        {
            Pose.position = Vector3.Lerp(from, Centre(part), t);
            Pose.localScale = Vector3.Lerp(fromScale, Vector3.one * Transform3D.Of(part).lossyScale.x, t);
            Pose.rotation = Quaternion.Lerp(fromTurn, Transform3D.Of(part).rotation, t);
        }, 1, seconds).SetTarget(this).SetLink(gameObject).OnComplete(() => Place(part, showPart));
    }

    private void Place(GameObject part, bool showPart)
    {
        AudioMgr.Ins.PlaySound(PlacedSound, EAudioSuffix.mp3, 1);
        IsDraggingObj = false;
        if (showPart) part.SetActive(true);
        if (part.GetComponent<MeshRenderer>() is { } body && GetComponent<MeshRenderer>() is { } own) body.sharedMaterial = own.sharedMaterial;
        if (info is not null) PrickMakerMain.Ins?.CheckFinished(info);
        if (GetComponent<MeshRenderer>() is { } renderer) renderer.enabled = false;
        PrickMakerMain.Ins?.SetSliderGoHeight();
        if (PlayerPrefs.GetInt(SecondGuideKey) == 0) PlayerPrefs.SetInt(SecondGuideKey, 1);
        // the player has done it once: the pulling hand has shown enough
        PrickMakerMain.Ins?.hud?.guideHand2?.SetActive(false);
        Destroy(slot is not null ? slot.gameObject : gameObject);
    }

    /// <summary>The body part of the copy's name on the model being made.</summary>
    private GameObject? BodyPart() =>
        PrickMakerMain.Ins?.mainInfo?.mainModel?.transform.Find(name)?.gameObject;

    /// <summary>Where the pointer's line of sight meets the plane the copy is carried in.</summary>
    private Vector3 OnDragPlane(Vector3 screen)
    {
        var ray = mainCamera!.ScreenPointToRay(screen);
        float t = MathF.Abs(ray.direction.z) > 1e-5f ? (DragPlaneZ - ray.origin.z) / ray.direction.z : 0;
        return ray.GetPoint(t);
    }

    /// <summary>The middle of a part as drawn, in the world.</summary>
    public static Vector3 Centre(GameObject part) =>
        part.GetComponent<MeshFilter>()?.sharedMesh is { } mesh ? Transform3D.Of(part).TransformPoint(mesh.bounds.center) : Transform3D.Of(part).position;

    /// <summary>While carried: turned as its place on the turning model, and as large on the screen as that place.</summary>
    private void Match(GameObject part)
    {
        if (mainCamera is null) return;
        Pose.rotation = Transform3D.Of(part).rotation;
        var eye = Transform3D.Of(mainCamera.gameObject).position;
        float near = (Pose.position - eye).magnitude, far = (Centre(part) - eye).magnitude;
        Pose.localScale = Vector3.one * (Transform3D.Of(part).lossyScale.x * (far > 1e-4f ? near / far : 1));
    }
}
