using System.Collections;
using Game.Care.Engine.Outline;
using Logic.Global;

namespace Game.Care.Engine.Tools;

public partial class BaseTool
{
    /// <summary>How long a snap onto the target takes, and how long the check then waits before its callback.</summary>
    public const float AdsorptionSeconds = 0.5f;

    /// <summary>
    /// Fires <paramref name="cb"/> once the dragged tool's working end (<see cref="CheckPoint"/>) comes within
    /// <paramref name="triggerDistance"/> of <paramref name="triggerTarget"/> while dragging is allowed (with the
    /// outline, anywhere inside it: see <see cref="ReachArea"/>); with <paramref name="isAutoAdsorption"/> it first
    /// snaps its working end onto the target. Tested each frame from this one on.
    /// </summary>
    public Coroutine StartDistanceCheck(Transform triggerTarget, float triggerDistance, Action? cb, bool isLoadDotline = true,
        bool isAutoAdsorption = false)
    {
        IsCanDrag = true;
        ShowOutline(triggerTarget, isLoadDotline);
        var task = StartCoroutine(DragTargetCheck(triggerTarget, triggerDistance, cb, isLoadDotline, isAutoAdsorption));
        _tasks.Add(task);
        return task;
    }

    /// <summary>
    /// Fires once <paramref name="itselfTarget"/> (or the first of <paramref name="itselfTargetList"/>) comes within
    /// reach of <paramref name="triggerTarget"/>, whether or not dragging is allowed. With <paramref name="judgeY"/>
    /// the signed height difference counts, so any height above the target fires too, but only within the target's
    /// width: a tool lifted high somewhere else across the screen does not.
    /// </summary>
    public Coroutine StartDistanceCheck(Transform triggerTarget, Transform itselfTarget, float triggerDistance, Action? cb,
        bool isLoadDotline = true, bool isAutoAdsorption = false, bool judgeY = false, List<Transform>? itselfTargetList = null)
    {
        IsCanDrag = true;
        ShowOutline(triggerTarget, isLoadDotline, judgeY && itselfTargetList is null);
        var task = StartCoroutine(PointsCheck(triggerTarget, itselfTarget, triggerDistance, cb, isLoadDotline, isAutoAdsorption, judgeY, itselfTargetList));
        _tasks.Add(task);
        return task;
    }

    /// <summary>Stops every distance check; stopping one that has ended does nothing.</summary>
    public void StopTask()
    {
        foreach (var task in _tasks) StopCoroutine(task);
    }

    /// <summary>Fires <paramref name="cb"/> when the player taps <paramref name="triggerTarget"/>'s collider; a switched-off target ends the check.</summary>
    public void StartClickCheck(GameObject triggerTarget, Action? cb) => StartCoroutine(ClickCheck(triggerTarget, cb));

    /// <summary>
    /// What an outlined check accepts and its outline shows: the target's outlined box together with the square of
    /// the reach round its point, so a working end brought anywhere inside the dotted line counts and nowhere outside
    /// it does. Null for a target with nothing to outline, which is checked by distance alone.
    /// </summary>
    public static Rect? ReachArea(Transform target, float distance)
    {
        if (DotLine.AreaOf(target, 1) is not { } box) return null;
        var p = target.position;
        return Rect.MinMax(Math.Min(box.xMin, p.x - distance), Math.Min(box.yMin, p.y - distance),
            Math.Max(box.xMax, p.x + distance), Math.Max(box.yMax, p.y + distance));
    }

    /// <summary>
    /// Shown before the check starts, so a check that fires at once also takes its outline away. The check itself
    /// draws its reach area; a lift (<paramref name="judgeY"/>) or a target without a box keeps the plain outline.
    /// </summary>
    private static void ShowOutline(Transform triggerTarget, bool isLoadDotline, bool judgeY = false)
    {
        if (isLoadDotline && (judgeY || ReachArea(triggerTarget, 0) is null)) DotLine.LoadDotLineRect(triggerTarget, isOffset: false, scale: 1);
    }

    /// <summary>
    /// Whether <paramref name="point"/> is in reach: within the distance, as ever, or, where the outline is drawn,
    /// anywhere inside it while the player's finger holds the tool there (a tool merely resting there, just slid in,
    /// does not count).
    /// </summary>
    private static bool InReach(Transform target, float distance, Vector3 point, bool isLoadDotline)
    {
        if (PlaneDistance(target.position, point) <= distance) return true;
        return isLoadDotline && Input.GetMouseButton(0) && ReachArea(target, distance) is { } area && area.Contains(new Vector2(point.x, point.y));
    }

    /// <summary>How much of a pad's drawn face (or of the outline, where that is smaller) must lie inside the outline to count.</summary>
    public const float FaceShareInReach = 0.5f;

    /// <summary>The drawn face of a tool that works with the whole of it, as a pad does, in the world; null for a tool working at a point.</summary>
    protected virtual Rect? WorkingFace => null;

    /// <summary>
    /// Whether a pad held over an outlined target lies on it as drawn: half its face inside the outline (or half the
    /// outline under the face) counts, though the pad's middle may lie just past the dotted line.
    /// </summary>
    private bool FaceInReach(Transform target, float distance, bool isLoadDotline)
    {
        if (!isLoadDotline || WorkingFace is not { } face || !Input.GetMouseButton(0) || ReachArea(target, distance) is not { } area) return false;
        float w = Math.Min(face.xMax, area.xMax) - Math.Max(face.xMin, area.xMin);
        float h = Math.Min(face.yMax, area.yMax) - Math.Max(face.yMin, area.yMin);
        return w > 0 && h > 0 && w * h >= FaceShareInReach * Math.Min(face.width * face.height, area.width * area.height);
    }

    /// <summary>Keeps the outline on the check's area while the target moves; it is drawn again only when the area changed.</summary>
    private static Rect? FollowOutline(Transform target, float distance, bool isLoadDotline, Rect? drawn)
    {
        if (!isLoadDotline || ReachArea(target, distance) is not { } area || area == drawn) return drawn;
        DotLine.Show(area);
        return area;
    }

    private IEnumerator DragTargetCheck(Transform triggerTarget, float triggerDistance, Action? cb, bool isLoadDotline, bool isAutoAdsorption)
    {
        Rect? drawn = null;
        while (true)
        {
            drawn = FollowOutline(triggerTarget, triggerDistance, isLoadDotline, drawn);
            if (IsCanDrag && (InReach(triggerTarget, triggerDistance, CheckPoint, isLoadDotline) || FaceInReach(triggerTarget, triggerDistance, isLoadDotline))) break;
            yield return null;
        }
        yield return Fire(triggerTarget, cb, isLoadDotline, isAutoAdsorption);
    }

    private IEnumerator PointsCheck(Transform triggerTarget, Transform itselfTarget, float triggerDistance, Action? cb, bool isLoadDotline,
        bool isAutoAdsorption, bool judgeY, List<Transform>? itselfTargetList)
    {
        Rect? drawn = null;
        if (itselfTargetList is not null)
        {
            while (!itselfTargetList.Any(t => t.IsAlive() && InReach(triggerTarget, triggerDistance, t.position, isLoadDotline)))
            {
                drawn = FollowOutline(triggerTarget, triggerDistance, isLoadDotline, drawn);
                yield return null;
            }
            yield return Fire(triggerTarget, cb, isLoadDotline, isAutoAdsorption);
            yield break;
        }
        while (true)
        {
            if (!judgeY) drawn = FollowOutline(triggerTarget, triggerDistance, isLoadDotline, drawn);
            bool inReach = judgeY
                ? triggerTarget.position.y - itselfTarget.position.y <= triggerDistance && WithinWidth(triggerTarget, itselfTarget)
                : InReach(triggerTarget, triggerDistance, itselfTarget.position, isLoadDotline);
            if (inReach) break;
            yield return null;
        }
        yield return Fire(triggerTarget, cb, isLoadDotline, isAutoAdsorption: false);
    }

    private IEnumerator Fire(Transform triggerTarget, Action? cb, bool isLoadDotline, bool isAutoAdsorption)
    {
        IsCanDrag = false;
        if (isLoadDotline) DotLine.Unload();
        if (isAutoAdsorption)
        {
            var snapped = triggerTarget.position + (DragTarget.position - CheckPoint);
            DragTarget.DOMove(new Vector3(snapped.x, snapped.y, DragTarget.position.z), AdsorptionSeconds).SetLink(gameObject);
            yield return new WaitForSeconds(AdsorptionSeconds);
        }
        cb?.Invoke();
    }

    private IEnumerator ClickCheck(GameObject triggerTarget, Action? cb)
    {
        while (true)
        {
            if (!triggerTarget.IsAlive() || !triggerTarget.activeSelf) yield break;
            if (Input.GetMouseButtonDown(0) && PointerHits(triggerTarget))
            {
                AudioMgr.Ins.PlaySound("btnClick", EAudioSuffix.wav, 0.25f);
                cb?.Invoke();
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>The pointer hit test through the game camera stands in for a ray from the camera through the pointer.</summary>
    private static bool PointerHits(GameObject target)
    {
        if (GameCamera.Current.gameCamera is not { } camera) return false;
        var world = camera.ScreenToWorldPoint(Input.mousePosition);
        return Physics2D.Raycast(new Vector2(world.x, world.y)).collider?.gameObject == target;
    }

    /// <summary>
    /// Whether <paramref name="point"/> lies above or below the target's outline box (its box collider, else its
    /// sprite). A target with neither has no width: only a point straight above it counts.
    /// </summary>
    private static bool WithinWidth(Transform target, Transform point)
    {
        float halfWidth;
        float centre = target.position.x;
        if (target.GetComponent<BoxCollider2D>() is { } box)
        {
            halfWidth = box.size.x * 0.5f;
            centre += box.offset.x;
        }
        else if (target.GetComponent<SpriteRenderer>() is { } sprite) halfWidth = sprite.size.x * 0.5f;
        else halfWidth = 0;
        return Math.Abs(point.position.x - centre) <= halfWidth;
    }

    private static float PlaneDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.x, a.y), new Vector2(b.x, b.y));
}
