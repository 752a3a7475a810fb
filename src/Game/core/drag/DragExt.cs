using Logic.Global;

namespace Core.Extension;

/// <summary>
/// Base of one-finger dragging: the target follows the finger's movement, or in snap mode sits at the finger plus
/// <see cref="dragOffset"/>, and is kept inside the game camera's visible rectangle after every drag frame.
/// Subclasses and owners set the flags; <see cref="OnInit"/> is called by the owner.
/// </summary>
public class DragExt : MonoBehaviour
{
    public Vector2 dragOffset;
    public bool IsCanDrag;
    public bool IsAdsorption;

    /// <summary>The finger's world point at the previous drag frame; (0, 0, 0) while there is none.</summary>
    protected Vector3 _preMousePos;

    public Transform? DragTarget { get; set; }

    public virtual void OnInit() => DragTarget = transform;

    protected override void Update()
    {
        if (DragTarget is null) return;
        if (Input.GetMouseButtonDown(0) && !IsAdsorption)
        {
            _preMousePos = Vector3.zero;
            return;
        }
        if (IsCanDrag && Input.GetMouseButton(0)) OnDrag();
    }

    public virtual void OnDrag()
    {
        if (DragTarget is null || GameCamera.Ins is not { gameCamera: { } camera } || !camera.IsAlive()) return;
        var point = camera.ScreenToWorldPoint(Input.mousePosition);
        var position = DragTarget.position;
        if (IsAdsorption)
        {
            DragTarget.position = new Vector3(point.x + dragOffset.x, point.y + dragOffset.y, position.z);
        }
        else
        {
            if (_preMousePos != Vector3.zero)
                DragTarget.position = new Vector3(position.x + point.x - _preMousePos.x, position.y + point.y - _preMousePos.y, position.z);
            _preMousePos = point;
        }
        LimitMoveArea();
    }

    /// <summary>Keeps the target's x and y inside the game camera's visible rectangle.</summary>
    public virtual void LimitMoveArea()
    {
        if (DragTarget is null || !GameCamera.Ins.IsAlive()) return;
        var view = GameCamera.Current;
        var p = DragTarget.position;
        DragTarget.position = new Vector3(Math.Clamp(p.x, view.CurLeftBorder, view.CurRightBorder), Math.Clamp(p.y, view.CurDownBorder, view.CurUpBorder), p.z);
    }
}
