namespace Engine;

/// <summary>A posed bone: a local transform that animations change and the world transform worked out from it.</summary>
public sealed class Bone
{
    internal Bone(BoneData data, Bone? parent)
    {
        Data = data;
        Parent = parent;
        SetToSetupPose();
    }

    public BoneData Data { get; }
    public Bone? Parent { get; }
    public float X { get; set; }
    public float Y { get; set; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    public float ScaleX { get; set; }
    public float ScaleY { get; set; }

    /// <summary>From this bone's space to skeleton space, as of the last <see cref="Skeleton.UpdateWorldTransform"/>.</summary>
    public Matrix2D WorldTransform { get; private set; } = Matrix2D.Identity;

    public float WorldX => WorldTransform.tx;
    public float WorldY => WorldTransform.ty;

    /// <summary>The direction of the bone's local x axis in skeleton space, in degrees.</summary>
    public float WorldRotationX => MathF.Atan2(WorldTransform.b, WorldTransform.a) * Mathf.Rad2Deg;

    public Vector2 LocalToWorld(Vector2 local) => WorldTransform.MultiplyPoint(local);
    public Vector2 WorldToLocal(Vector2 world) => WorldTransform.Inverse().MultiplyPoint(world);

    public void SetToSetupPose()
    {
        X = Data.X;
        Y = Data.Y;
        Rotation = Data.Rotation;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
    }

    /// <summary>Works out the world transform from the local one; the parent's must be up to date.</summary>
    internal void UpdateWorldTransform()
    {
        var local = Matrix2D.TRS(new Vector2(X, Y), Rotation, new Vector2(ScaleX, ScaleY));
        WorldTransform = Parent is null ? local : Parent.WorldTransform * local;
    }

    public override string ToString() => Data.Name;
}
