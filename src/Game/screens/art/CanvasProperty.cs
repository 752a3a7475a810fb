namespace Game.Screens.Art;

/// <summary>What a <see cref="CanvasClip"/>'s keys move on a part.</summary>
public enum CanvasProperty
{
    Scale,
    Turn,
    Rise,
    Fade,
}
