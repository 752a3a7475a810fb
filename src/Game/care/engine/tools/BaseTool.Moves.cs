using Logic.Global;

namespace Game.Care.Engine.Tools;

public partial class BaseTool
{
    /// <summary>The strip the banner advert covers ends this far below the camera's centre, as a share of the half height.</summary>
    public const float BannerLine = -0.83f;

    /// <summary>Where <see cref="MoveIn"/> starts: a quarter of the screen width beyond the right edge.</summary>
    public const float OutsideX = 1.5f;

    /// <summary>
    /// Slides <see cref="DragTarget"/> in from the right to the camera-relative point (<paramref name="posX"/>,
    /// <paramref name="posY"/>). Dragging is refused until the move ends; the end, also of a move stopped early,
    /// allows it and runs <paramref name="endCb"/>.
    /// </summary>
    public virtual IWaitHandle MoveIn(Action? endCb = null, float duration = 0.5f, float posX = 0, float posY = -0.45f, bool isSetShow = true)
    {
        if (isSetShow) DragTarget.SetShow();
        IsCanDrag = false;
        var camera = GameCamera.Current;
        InsidePos = OnPlane(camera.GetPos(posX, posY));
        OutsidePos = OnPlane(camera.GetPos(OutsideX, posY));
        DragTarget.position = OutsidePos;
        return DragTarget.DOMove(InsidePos, duration).SetLink(gameObject).OnKill(() =>
        {
            IsCanDrag = true;
            endCb?.Invoke();
        }).WaitForCompletion();
    }

    /// <summary>Slides <see cref="DragTarget"/> back out and hides it, then runs <paramref name="endCb"/>.</summary>
    public virtual IWaitHandle MoveOut(Action? endCb = null, float duration = 0.5f)
    {
        IsCanDrag = false;
        return DragTarget.DOMove(OutsidePos, duration).SetLink(gameObject).OnKill(() =>
        {
            DragTarget.SetHide();
            endCb?.Invoke();
        }).WaitForCompletion();
    }

    /// <summary>Slides <see cref="DragTarget"/> out without hiding it; <paramref name="iskill"/> takes it 10 units further.</summary>
    public virtual void MoveOut(bool iskill, float duration = 0.5f)
    {
        IsCanDrag = false;
        var end = iskill ? OutsidePos + new Vector3(10, 0, 0) : OutsidePos;
        DragTarget.DOMove(end, duration).SetLink(gameObject);
    }

    /// <summary>
    /// One drag frame: follows the pointer's movement (the first frame after a press only records it), or pins the
    /// tool to the pointer; keeps it inside the camera's view and above the bottom strip.
    /// </summary>
    public virtual void OnDrag()
    {
        var camera = GameCamera.Current;
        var p = camera.gameCamera!.ScreenToWorldPoint(Input.mousePosition);
        var pos = DragTarget.position;
        if (IsAdsorption)
        {
            pos = new Vector3(p.x + dragOffset.x, p.y + dragOffset.y, pos.z);
        }
        else
        {
            if (_preMousePos != Vector3.zero)
            {
                var moved = (p - _preMousePos) * mouseMoveNum;
                pos = new Vector3(pos.x + moved.x, pos.y + moved.y, pos.z);
            }
            _preMousePos = p;
        }
        DragTarget.position = new Vector3(Math.Clamp(pos.x, camera.CurLeftBorder, camera.CurRightBorder),
            Math.Clamp(pos.y, camera.CurDownBorder, camera.CurUpBorder), pos.z);
        if (reachArea is { } reach) KeepDrawnInView(camera, reach);
        if (!IsContactBannner(MoveToolObj)) Util.Log($"{name} pushed up off the banner strip");
    }

    /// <summary>
    /// Moves <see cref="DragTarget"/> so every picture it draws (its sprites and skeletons, not its effects) lies inside
    /// the camera's view, except as far as its working end needs to go to reach the edges of <paramref name="reach"/>;
    /// a picture wider or taller than the view is centred on it.
    /// </summary>
    private void KeepDrawnInView(GameCamera camera, Rect reach)
    {
        float xMin = float.MaxValue, yMin = float.MaxValue, xMax = float.MinValue, yMax = float.MinValue;
        foreach (var picture in DragTarget.GetComponentsInChildren<Renderer>())
        {
            if (picture is not (SpriteRenderer or SkeletonRenderer) || !picture.gameObject.activeInHierarchy) continue;
            var b = picture.bounds;
            xMin = Math.Min(xMin, b.min.x);
            yMin = Math.Min(yMin, b.min.y);
            xMax = Math.Max(xMax, b.max.x);
            yMax = Math.Max(yMax, b.max.y);
        }
        if (xMin > xMax) return;
        var end = CheckPoint;
        float dx = Shift(xMin, xMax, camera.CurLeftBorder, camera.CurRightBorder, reach.xMin - end.x, reach.xMax - end.x);
        float dy = Shift(yMin, yMax, camera.CurDownBorder, camera.CurUpBorder, reach.yMin - end.y, reach.yMax - end.y);
        DragTarget.position += new Vector3(dx, dy, 0);
    }

    /// <summary>
    /// How far a picture spanning <paramref name="from"/> to <paramref name="to"/> must move to lie between
    /// <paramref name="low"/> and <paramref name="high"/> (centred there when it is longer), allowing any move up to
    /// <paramref name="reachLow"/> or <paramref name="reachHigh"/> that its working end needs to reach its area.
    /// </summary>
    private static float Shift(float from, float to, float low, float high, float reachLow, float reachHigh)
    {
        float least = low - from, most = high - to;
        if (least > most) least = most = (low + high - from - to) / 2;
        return Math.Clamp(0, Math.Min(least, reachLow), Math.Max(most, reachHigh));
    }

    /// <summary>
    /// Keeps <see cref="DragTarget"/> inside the camera's view with the lower border raised by <paramref name="downCount"/>,
    /// for tools that must stay well above the bottom of the screen; a tool's drag calls it after the base drag.
    /// </summary>
    protected void ClampAboveLowerBorder(float downCount)
    {
        var camera = GameCamera.Current;
        var p = DragTarget.position;
        float floor = camera.CurDownBorder + downCount;
        DragTarget.position = new Vector3(Math.Clamp(p.x, camera.CurLeftBorder, camera.CurRightBorder),
            Math.Clamp(p.y, floor, Math.Max(camera.CurUpBorder, floor)), p.z);
    }

    /// <summary>
    /// Keeps the lower edge of the dragged tool above the banner strip. True when <paramref name="obj"/> stays clear;
    /// false when the tool had to be pushed up, which puts its edge exactly on the line.
    /// </summary>
    public bool IsContactBannner(GameObject? obj)
    {
        if (obj is null) return true;
        if (toolScale == 1) toolScale = VerticalScale(obj.transform);
        float angle = obj.transform.rotation;
        bool upright = angle != 90 && angle != 270;
        float e = isBoxCollider ? BoxExtent(obj, upright) : SpriteExtent(obj, upright);
        float line = GameCamera.Current.GetPos(0, BannerLine).y;
        float y = isCurTool ? obj.transform.position.y : DragTarget.position.y;
        if (y - e > line) return true;
        var target = DragTarget.position;
        DragTarget.position = new Vector3(target.x, target.y + (line - (y - e)), target.z);
        return false;
    }

    /// <summary>The measured side stands for the vertical extent at any angle: tools are upright or nearly so.</summary>
    private const float RotationFactor = 1f;

    private float BoxExtent(GameObject obj, bool upright)
    {
        var box = obj.GetComponent<BoxCollider2D>() ?? AddMeasuringBox(obj);
        box.enabled = false;
        float h = upright ? box.size.y : box.size.x;
        if (isCurTool) return h * toolScale * 0.5f * RotationFactor;
        return accessToAll switch
        {
            BottomStripExtent.FullHeight => h * toolScale,
            BottomStripExtent.HalfHeight => h * toolScale * 0.5f * RotationFactor,
            _ => 0,
        };
    }

    private float SpriteExtent(GameObject obj, bool upright)
    {
        var s = obj.GetComponent<SpriteRenderer>()?.size ?? Vector2.zero;
        return accessToAll switch
        {
            BottomStripExtent.FullHeight => (upright ? s.y : s.x) * toolScale,
            BottomStripExtent.HalfHeight => upright ? s.y * toolScale * 0.5f * RotationFactor : s.x * 0.5f * toolScale,
            _ => 0,
        };
    }

    /// <summary>A box added only to measure takes the size of the object's sprite, as a collider fitted to it would.</summary>
    private static BoxCollider2D AddMeasuringBox(GameObject obj)
    {
        var box = obj.AddComponent<BoxCollider2D>();
        if (obj.GetComponent<SpriteRenderer>() is { } sprite) box.size = sprite.size;
        return box;
    }

    private static float VerticalScale(Transform node)
    {
        float scale = 1;
        for (var t = node; t is not null; t = t.parent) scale *= t.localScale.y;
        return scale;
    }

    protected static Vector3 OnPlane(Vector2 point) => new(point.x, point.y, 0);
}
