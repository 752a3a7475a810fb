namespace Game.Screens;

/// <summary>Reads a held pointer's offset as a swipe between the home page (to the right) and the game list (to the left).</summary>
public static class HomeSwipe
{
    public const float MinLength = 200f;

    /// <summary>Home for a swipe to the right, the game list for one to the left, null for no swipe.</summary>
    public static HomeSwipeTarget? Classify(Vector3 offset, bool blocked)
    {
        if (blocked) return null;
        var flat = new Vector2(offset.x, offset.y);
        if (flat.magnitude < MinLength || MathF.Abs(offset.x) < MathF.Abs(offset.y)) return null;
        return offset.x > 0 ? HomeSwipeTarget.Home : HomeSwipeTarget.GameList;
    }
}
