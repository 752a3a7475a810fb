namespace Engine;

/// <summary>
/// Where a line of the page (parallel to the spine) lies: <see cref="x"/> across the panel from the spine,
/// <see cref="lift"/> above the page below, which face is up, and how much light it catches (1 lying flat).
/// </summary>
public readonly record struct PagePoint(float x, float lift, bool showsBack, float shade);
