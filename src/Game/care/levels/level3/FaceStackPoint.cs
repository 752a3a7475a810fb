namespace Logic.Level3;

/// <summary>
/// Keeps a node of the face layers where <see cref="source"/> is over her face on the stage, so a pen held over the
/// client paints the layer she is baked from at the very spot it touches. It goes when its source goes.
/// </summary>
public sealed class FaceStackPoint : MonoBehaviour
{
    public Transform? source;
    public Transform? head;

    protected override void Update() => Follow();

    protected override void LateUpdate() => Follow();

    public void Follow()
    {
        if (!source.IsAlive())
        {
            Destroy(gameObject);
            return;
        }
        if (head is null || transform.parent is not { } stack) return;
        var onFace = head.InverseTransformPoint(source!.position);
        transform.position = stack.TransformPoint(new Vector3(onFace.x, onFace.y, 0));
    }
}
