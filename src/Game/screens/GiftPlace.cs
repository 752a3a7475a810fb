namespace Game.Screens;

/// <summary>
/// Where the in-level gift sits on its canvas (top-left anchored, 1080 x 1920 units) and how large: a level whose
/// play fills the corner under the home button names a free place of its own views.
/// </summary>
public readonly record struct GiftPlace(Vector2 Position, float Scale)
{
    /// <summary>Under the home button, in the corner most levels leave free.</summary>
    public static readonly GiftPlace Corner = new(new Vector2(150, -390), 1);
}
