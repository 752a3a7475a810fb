namespace Game.MiniGames.MaoZhan;

/// <summary>
/// Turns the felt model about the world's vertical axis, through this object's position, by horizontal swipes: 70
/// degrees per inch, the other way round and doubled. Not while a part is dragged, nor for a press that began over the
/// screen's buttons and bars.
/// </summary>
public sealed class FingerController : MonoBehaviour
{
    /// <summary>
    /// The pointer is in the reference screen's pixels, 1080 by 1920, the screen of a 5.5-inch phone; a desktop reports
    /// no density, so the swipe is always measured at that phone's.
    /// </summary>
    public const float ReferenceDpi = 400;

    public Transform3D? targetPivot;
    public bool isEnabled;
    public Vector2 startPos;
    public bool isStarted;
    public float rotateSpeed = 70;

    /// <summary>The turn in degrees for a swipe of <paramref name="dx"/> pixels at <paramref name="dpi"/> (a density of 0 or less takes the reference one).</summary>
    public static float SwipeDegrees(float dx, float rotateSpeed, float dpi = ReferenceDpi) =>
        dx / (dpi > 0 ? dpi : ReferenceDpi) * rotateSpeed * -2;

    protected override void LateUpdate()
    {
        if (!isEnabled || targetPivot is null || DragComponent.IsDraggingObj) return;
        var pointer = new Vector2(Input.mousePosition.x, Input.mousePosition.y);
        if (Input.GetMouseButtonDown(0))
        {
            if (IsPointerOverUIObject()) return;
            startPos = pointer;
            isStarted = true;
        }
        if (Input.GetMouseButton(0) && isStarted)
        {
            float angle = SwipeDegrees(pointer.x - startPos.x, rotateSpeed);
            var pivot = Transform3D.Of(gameObject).position;
            var turn = Quaternion.AngleAxis(angle, Vector3.up);
            targetPivot.position = pivot + turn * (targetPivot.position - pivot);
            targetPivot.RotateAround(Vector3.up, angle);
            startPos = pointer;
        }
        if (Input.GetMouseButtonUp(0)) isStarted = false;
    }

    public static bool IsPointerOverUIObject() => EventSystem.current?.IsPointerOverGameObject() == true;
}
