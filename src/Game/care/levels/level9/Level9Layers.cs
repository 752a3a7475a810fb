namespace Logic.Level9;

/// <summary>The level's touch layer and its point test: every touch target of the level sits on layer 12.</summary>
public static class Level9Layers
{
    public const int Touch = 12;

    /// <summary>The touch target under a world point, or null.</summary>
    public static GameObject? HitAt(Vector2 world) =>
        Physics2D.OverlapPointAll(world).FirstOrDefault(c => c.gameObject.layer == Touch)?.gameObject;

    public static bool HitNameContains(Vector2 world, params string[] parts) =>
        HitAt(world) is { } hit && parts.Any(part => hit.name.Contains(part, StringComparison.Ordinal));
}
