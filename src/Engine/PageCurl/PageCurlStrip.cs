namespace Engine;

/// <summary>
/// A band of the page between two lines parallel to the spine, <see cref="u0"/> and <see cref="u1"/> from it, drawn as
/// one flat piece from <see cref="x0"/> to <see cref="x1"/> (reversed when the band lies mirrored), <see cref="lift"/>
/// above the page below at its middle.
/// </summary>
public readonly record struct PageCurlStrip(float u0, float u1, float x0, float x1, float lift, bool showsBack, float shade);
