namespace Engine;

/// <summary>Where a canvas lives: over the screen in screen pixels, or in the world, seen by a camera.</summary>
public enum RenderMode
{
    ScreenSpaceOverlay,
    WorldSpace,
}
