namespace Game.Care.Engine.Tools;

/// <summary>
/// The part of a tool's art that does the work: the cup of a lens remover, a pad, the bristles, a needle's point.
/// The art declares it, as a node under the drawn picture or skeleton, so the tool's check point and the place a
/// player aims with are one and the same point. On a skeleton it rides a bone, so it stays on the drawn part while
/// the tool's own animation moves that part.
/// </summary>
public sealed class WorkingEnd : MonoBehaviour
{
    public const string NodeName = "WorkingEnd";

    /// <summary>The bone it rides, on the skeleton of the art it hangs under; empty for a still picture.</summary>
    public string boneName = "";

    /// <summary>The point in the bone's space (or the art's, without a bone).</summary>
    public Vector2 offset;

    private SkeletonAnimation? _skeleton;

    /// <summary>Declares the working end of a still picture at <paramref name="localPoint"/> in its art's node.</summary>
    public static WorkingEnd Declare(Transform art, Vector2 localPoint) => Declare(art, "", localPoint);

    /// <summary>Declares the working end at <paramref name="offset"/> in the space of a bone of the art's skeleton.</summary>
    public static WorkingEnd Declare(Transform art, string boneName, Vector2 offset)
    {
        var node = new GameObject(NodeName);
        node.transform.SetParent(art, false);
        var end = node.AddComponent<WorkingEnd>();
        end.boneName = boneName;
        end.offset = offset;
        node.transform.localPosition = new Vector3(offset.x, offset.y, 0);
        end.Follow();
        return end;
    }

    /// <summary>The working end of the part of a tool that <paramref name="dragged"/> moves: the first that is showing.</summary>
    public static WorkingEnd? Of(Transform dragged) => dragged.gameObject.GetComponentInChildren<WorkingEnd>();

    /// <summary>Where it is drawn now, in the world.</summary>
    public Vector3 Point
    {
        get
        {
            Follow();
            return transform.position;
        }
    }

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        if (boneName.Length == 0) return;
        _skeleton ??= transform.parent?.GetComponent<SkeletonAnimation>();
        if (_skeleton is not { IsValid: true } || _skeleton.Skeleton.FindBone(boneName) is not { } bone) return;
        var at = bone.LocalToWorld(offset);
        transform.localPosition = new Vector3(at.x, at.y, 0);
    }
}
