namespace Game.MiniGames.MaoZhan;

/// <summary>
/// Spins a felt object. A finished model turns on its own like a turntable. The part being poked sits in a rig of two
/// objects: the outer one faces away from the felt camera and tilts toward the finger's height while the button is
/// held, the inner one spins the part about its vertical axis, so the needle reaches all round it.
/// </summary>
public sealed class Autorotate : MonoBehaviour
{
    /// <summary>The turntable's and the rig's spin, 0.5 and 0.6 degrees per 1/60 s.</summary>
    public const float TurntableDegrees = 0.5f * 60, SpinDegrees = 0.6f * 60;
    public const float TiltDegrees = 25, FollowRate = 20, FingerLine = 340;

    public Vector3 rotationSpeed;
    public bool localSpace;
    public GameObject? YrotateParent;
    public GameObject? XrotateParent;
    public Vector2 screenMidPos;
    public float xRation;
    public bool finishAutoRote;
    public bool thisAutoRote;

    /// <summary>When set, the part's middle is put on the rig's axis at this point of its parent, so it spins in place there.</summary>
    public Vector3? centre;

    public Transform3D Trans { get; set; } = null!;

    protected override void Awake() => Trans = Transform3D.Of(gameObject);

    /// <summary>The rig is made on the first frame, once the maker has said which kind of spin this is.</summary>
    protected override void Start()
    {
        if (finishAutoRote || thisAutoRote || localSpace) return;
        var parent = transform.parent;
        YrotateParent = Rig("YrotateParent", parent);
        XrotateParent = Rig("XrotateParent", YrotateParent.transform);
        var own = Trans;
        var (position, rotation, scale) = (own.localPosition, own.localRotation, own.localScale);
        transform.SetParent(XrotateParent.transform, worldPositionStays: false);
        if (centre is { } middle)
        {
            Transform3D.Of(YrotateParent).localPosition = middle;
            var meshMiddle = GetComponent<MeshFilter>()?.sharedMesh?.bounds.center ?? Vector3.zero;
            position = -(rotation * Vector3.Scale(scale, meshMiddle));
        }
        (own.localPosition, own.localRotation, own.localScale) = (position, rotation, scale);
        screenMidPos = new Vector2(Screen.width / 2f, Screen.height / 2f - FingerLine);
    }

    private static GameObject Rig(string name, Transform? parent)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, worldPositionStays: false);
        Transform3D.Of(go);
        return go;
    }

    /// <summary>The tilt for a finger at height <paramref name="y"/>: -1 at the bottom to 1 well above the middle line.</summary>
    public static float Tilt(float y, float midY) => Mathf.Clamp(2 * ((y - midY) / midY), -1, 1);

    protected override void LateUpdate()
    {
        if (finishAutoRote || (!localSpace && thisAutoRote))
        {
            Trans.Rotate(Vector3.up, TurntableDegrees * Time.deltaTime);
            return;
        }
        if (localSpace)
        {
            Trans.localRotation *= Quaternion.Euler(rotationSpeed * Time.deltaTime);
            return;
        }
        if (YrotateParent is null || XrotateParent is null) return;
        if (Input.GetMouseButton(0)) xRation = Tilt(Input.mousePosition.y, screenMidPos.y);
        var outer = Transform3D.Of(YrotateParent);
        var away = PrickMakerMain.Ins?.gameCamera is { } camera ? outer.position - Transform3D.Of(camera.gameObject).position : Vector3.forward;
        if (away != Vector3.zero)
        {
            var target = Quaternion.LookRotation(away, Vector3.up) * Quaternion.AngleAxis(xRation * -TiltDegrees, Vector3.right);
            outer.rotation = Quaternion.Lerp(outer.rotation, target, Time.deltaTime * FollowRate);
        }
        Transform3D.Of(XrotateParent).Rotate(Vector3.up, SpinDegrees * Time.deltaTime);
    }
}
