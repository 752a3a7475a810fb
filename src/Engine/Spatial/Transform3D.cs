namespace Engine;

/// <summary>
/// The 3D placement of a scene object: position, rotation (a quaternion) and scale relative to the nearest ancestor
/// that has one, else to the world. The object's own <see cref="Transform"/> still gives the hierarchy (parent,
/// children, activity); only the 3D part reads this pose. Euler angles are in degrees and come back in [0, 360).
/// </summary>
public sealed class Transform3D : Component
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.identity;
    private Vector3 _localScale = Vector3.one;

    // the pose's own matrix, made again only after the pose changed: the colliders and the felt ask for it every frame
    private Matrix4x4 _local;
    private bool _localMade;

    public Vector3 localPosition { get => _localPosition; set { _localPosition = value; _localMade = false; } }
    public Quaternion localRotation { get => _localRotation; set { _localRotation = value; _localMade = false; } }
    public Vector3 localScale { get => _localScale; set { _localScale = value; _localMade = false; } }

    public Vector3 localEulerAngles
    {
        get => localRotation.eulerAngles;
        set => localRotation = Quaternion.Euler(value);
    }

    /// <summary>The 3D pose of the object, adding one when it has none.</summary>
    public static Transform3D Of(GameObject go) => go.GetOrAddComponent<Transform3D>();

    /// <summary>The nearest ancestor's 3D pose, which this one is relative to.</summary>
    public Transform3D? parent
    {
        get
        {
            for (var t = transform.parent; t is not null; t = t.parent)
                if (t.gameObject.GetComponent<Transform3D>() is { } found) return found;
            return null;
        }
    }

    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            if (!_localMade)
            {
                _local = Matrix4x4.TRS(_localPosition, _localRotation, _localScale);
                _localMade = true;
            }
            return parent is { } p ? p.localToWorldMatrix * _local : _local;
        }
    }

    public Matrix4x4 worldToLocalMatrix => localToWorldMatrix.inverse;

    public Vector3 position
    {
        get => parent is { } p ? p.TransformPoint(localPosition) : localPosition;
        set => localPosition = parent is { } p ? p.InverseTransformPoint(value) : value;
    }

    public Quaternion rotation
    {
        get => parent is { } p ? p.rotation * localRotation : localRotation;
        set => localRotation = parent is { } p ? Quaternion.Inverse(p.rotation) * value : value;
    }

    public Vector3 eulerAngles
    {
        get => rotation.eulerAngles;
        set => rotation = Quaternion.Euler(value);
    }

    public Vector3 lossyScale => parent is { } p ? Vector3.Scale(p.lossyScale, localScale) : localScale;

    public Vector3 right => rotation * Vector3.right;
    public Vector3 up => rotation * Vector3.up;
    public Vector3 forward => rotation * Vector3.forward;

    public Vector3 TransformPoint(Vector3 local) => localToWorldMatrix.MultiplyPoint3x4(local);
    public Vector3 InverseTransformPoint(Vector3 world) => worldToLocalMatrix.MultiplyPoint3x4(world);
    public Vector3 TransformDirection(Vector3 local) => rotation * local;
    public Vector3 InverseTransformDirection(Vector3 world) => Quaternion.Inverse(rotation) * world;

    /// <summary>Turns by <paramref name="degrees"/> about <paramref name="axis"/> of its own (local) frame.</summary>
    public void Rotate(Vector3 axis, float degrees) => localRotation = (localRotation * Quaternion.AngleAxis(degrees, axis)).normalized;

    /// <summary>Turns by <paramref name="degrees"/> about a world axis.</summary>
    public void RotateAround(Vector3 worldAxis, float degrees) => rotation = (Quaternion.AngleAxis(degrees, worldAxis) * rotation).normalized;
}
