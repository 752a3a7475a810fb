namespace Engine;

/// <summary>What a pointer hit test found; tests false when it found nothing.</summary>
public readonly struct RaycastHit2D
{
    internal RaycastHit2D(Collider2D collider, Vector2 point)
    {
        this.collider = collider;
        this.point = point;
    }

    public Collider2D? collider { get; }
    public Vector2 point { get; }
    public Transform? transform => collider?.transform;

    public static implicit operator bool(RaycastHit2D hit) => hit.collider is not null;
}
