namespace Engine;

/// <summary>
/// Where a camera's view goes during a move or zoom under way: the world box every view on the way lies within, and
/// the smallest orthographic size it reaches (the finest its picture gets). A renderer may draw the still scene once
/// over that box, at that finest scale, and show each moving view from that one picture.
/// </summary>
public readonly record struct CameraSweep(Rect area, float smallestSize);
