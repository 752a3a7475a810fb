/*
 * Keeps the scene tree and turns each node's local values into world values. Writing a local value
 * or reparenting marks the node and its descendants dirty; reading the world matrix later rebuilds
 * it from the parent's matrix and caches it. World rotation, scale and z are not cached and walk
 * up the parents on each read. SetParent changes both ends of the parent link, hands nodes without
 * a parent to SceneManager as scene roots, and runs the activation hooks once the move is
 * complete.
 */
namespace Engine;

/// <summary>
/// Position, rotation about z (degrees) and scale of a scene object, relative to its parent, with its children in sibling order.
/// x and y go through the full 2D affine chain; z is carried additively (parent z + local z) and only orders drawing.
/// A zero scale hides an object while it stays active.
/// </summary>
public sealed class Transform : Component
{
    private readonly List<Transform> _children = new();
    private Transform? _parent;
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _localScale = Vector3.one;
    private Matrix2D _localToWorld = Matrix2D.Identity;
    private bool _worldDirty = true;

    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t._parent is not null) t = t._parent;
            return t;
        }
    }

    public int childCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    public Vector3 localPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    /// <summary>Rotation about z relative to the parent, in degrees, kept in [0, 360).</summary>
    public float localRotation
    {
        get => _localRotation;
        set { _localRotation = Mathf.NormalizeAngle(value); MarkDirty(); }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    public Vector3 position
    {
        get
        {
            var p = localToWorldMatrix.MultiplyPoint(Vector2.zero);
            return new Vector3(p.x, p.y, WorldZ());
        }
        set
        {
            if (_parent is null) { localPosition = value; return; }
            // Goes through the parent's inverse alone, so the node's own rotation and scale play
            // no part. z is a plain difference: world z 5 under a parent at world z 3 stores local
            // z 2.
            var local = _parent.worldToLocalMatrix.MultiplyPoint(new Vector2(value.x, value.y));
            localPosition = new Vector3(local.x, local.y, value.z - _parent.WorldZ());
        }
    }

    /// <summary>Rotation about z in world space, in degrees, in [0, 360).</summary>
    public float rotation
    {
        // Angles simply add up the chain and wrap: a parent at 350 with a local 20 gives 10.
        get => Mathf.NormalizeAngle(_localRotation + (_parent?.rotation ?? 0f));
        set => localRotation = value - (_parent?.rotation ?? 0f);
    }

    /// <summary>The product of the local scales up to the root.</summary>
    public Vector3 lossyScale => _parent is null ? _localScale : Vector3.Scale(_parent.lossyScale, _localScale);

    public Matrix2D localToWorldMatrix
    {
        get
        {
            if (_worldDirty)
            {
                var local = Matrix2D.TRS(new Vector2(_localPosition.x, _localPosition.y), _localRotation, new Vector2(_localScale.x, _localScale.y));
                // Reading the parent's property rebuilds any dirty ancestors first, so a clean
                // node never has a dirty ancestor; MarkDirty's early exit depends on this. The
                // local matrix stands on the right because it applies to a point before the
                // parent's.
                _localToWorld = _parent is null ? local : _parent.localToWorldMatrix * local;
                _worldDirty = false;
            }
            return _localToWorld;
        }
    }

    public Matrix2D worldToLocalMatrix => localToWorldMatrix.Inverse();

    public Vector3 TransformPoint(Vector3 local)
    {
        var p = localToWorldMatrix.MultiplyPoint(new Vector2(local.x, local.y));
        return new Vector3(p.x, p.y, WorldZ() + local.z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = worldToLocalMatrix.MultiplyPoint(new Vector2(world.x, world.y));
        return new Vector3(p.x, p.y, world.z - WorldZ());
    }

    /// <summary>The world direction of the node's own +y, as its rotation (and any flip) turns it; unit length.</summary>
    public Vector3 up => (Vector3)localToWorldMatrix.MultiplyVector(new Vector2(0, 1)).normalized;

    /// <summary>
    /// Directions and offsets ignore the node's position, and z passes through unscaled, unlike
    /// TransformPoint, which adds the world z.
    /// </summary>
    public Vector3 TransformVector(Vector3 local)
    {
        var v = localToWorldMatrix.MultiplyVector(new Vector2(local.x, local.y));
        return new Vector3(v.x, v.y, local.z);
    }

    public Vector3 InverseTransformVector(Vector3 world)
    {
        var v = worldToLocalMatrix.MultiplyVector(new Vector2(world.x, world.y));
        return new Vector3(v.x, v.y, world.z);
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == _parent) return;
        // A loop in the parent chain would make root, WorldZ and the other upward walks run
        // forever.
        if (newParent is not null && (newParent == this || newParent.IsChildOf(this)))
            throw new InvalidOperationException($"\"{name}\" cannot become a child of its own descendant \"{newParent.name}\".");

        // World values, active state and scene all depend on the current parent, so they must be
        // read before the link changes. A node detached to the top level becomes a root of the
        // scene it was already in.
        var worldPos = position;
        var worldRot = rotation;
        var worldScale = lossyScale;
        bool wasActive = gameObject.activeInHierarchy;
        var formerScene = gameObject.scene;

        if (_parent is not null) _parent._children.Remove(this);
        else SceneManager.RemoveRoot(gameObject);

        _parent = newParent;
        if (newParent is not null) newParent._children.Add(this);
        else SceneManager.AddRoot(gameObject, formerScene);
        // Needed even when the local values are kept, since the same local values mean a different
        // world matrix under the new parent.
        MarkDirty();

        if (worldPositionStays)
        {
            position = worldPos;
            rotation = worldRot;
            var parentScale = newParent?.lossyScale ?? Vector3.one;
            // Dividing by the new parent's scale keeps the product: world scale 6 under a parent
            // of 3 stores 2.
            localScale = new Vector3(SafeDiv(worldScale.x, parentScale.x), SafeDiv(worldScale.y, parentScale.y), SafeDiv(worldScale.z, parentScale.z));
        }

        // Hooks come last so that they see the final parent and placement; they run only if the
        // move changed whether the object is active in the hierarchy.
        bool nowActive = gameObject.activeInHierarchy;
        if (wasActive != nowActive)
        {
            if (nowActive) GameObject.Activate(gameObject); else GameObject.Deactivate(gameObject);
        }
    }

    /// <summary>
    /// A transform counts as a child of itself here.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t._parent)
            if (t == other) return true;
        return false;
    }

    /// <summary>Finds a descendant by a path of child names, "a/b/c", including inactive ones.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            // Empty parts are skipped, so "a//b" equals "a/b" and an empty path returns this
            // transform.
            if (part.Length == 0) continue;
            Transform? next = null;
            // The first child with a matching name is taken without backtracking: if two children
            // are named "a" and just the second holds "b", "a/b" gives null.
            foreach (var child in current._children)
                if (child.name == part) { next = child; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    public int GetSiblingIndex() => _parent is null ? SceneManager.RootIndexOf(gameObject) : _parent._children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (_parent is null) { SceneManager.SetRootIndex(gameObject, index); return; }
        var siblings = _parent._children;
        siblings.Remove(this);
        // The index is clamped after the removal, so it counts places among the other siblings:
        // moving A in A, B, C to 5 clamps to 2 and gives B, C, A.
        siblings.Insert(Mathf.Clamp(index, 0, siblings.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    internal void RemoveChildForDestroy(Transform child) => _children.Remove(child);

    private float WorldZ() => _localPosition.z + (_parent?.WorldZ() ?? 0f);

    private void MarkDirty()
    {
        if (_worldDirty) return; // a dirty transform's descendants are already dirty
        _worldDirty = true;
        foreach (var child in _children) child.MarkDirty();
    }

    /// <summary>
    /// A parent axis scaled to nearly zero yields local scale 0 instead of infinity or NaN.
    /// </summary>
    private static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-9f ? 0f : a / b;
}
