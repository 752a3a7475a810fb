namespace Game.Core;

/// <summary>
/// Maps a drawing's own units onto a picture's pixels, so one painting serves a full-size piece and its small card
/// picture alike, and a picture keeps its line weights at any texture size. <see cref="Unit"/> is one unit in pixels
/// along each axis; a negative y runs the drawing's y up while the picture's pixels run down.
/// </summary>
public readonly record struct PictureFrame(Vector2 Origin, Vector2 Unit)
{
    /// <summary>A frame of <paramref name="scale"/> pixels a unit whose y runs up from <paramref name="origin"/>.</summary>
    public PictureFrame(Vector2 origin, float scale) : this(origin, new Vector2(scale, -scale)) { }

    /// <summary>The frame of a picture <paramref name="width"/> x <paramref name="height"/> at 100 pixels a unit whose centre is <paramref name="centre"/>, y up.</summary>
    public static PictureFrame Picture(int width, int height, Vector2 centre) =>
        new(new Vector2(width / 2f - centre.x * 100, height / 2f + centre.y * 100), 100);

    /// <summary>A design of <paramref name="designSize"/> units across drawn on a picture <paramref name="width"/> pixels wide, y down from the top left.</summary>
    public static PictureFrame Design(float width, float designSize) => new(Vector2.zero, new Vector2(width / designSize, width / designSize));

    /// <summary>An oval's own frame, y down: (0, 0) is its centre and (±1, ±1) the ends of its radii.</summary>
    public static PictureFrame Oval(Vector2 centre, Vector2 radii) => new(centre, radii);

    /// <summary>Pixels a unit, across.</summary>
    public float Scale => MathF.Abs(Unit.x);

    public Vector2 P(float x, float y) => new(Origin.x + x * Unit.x, Origin.y + y * Unit.y);

    public Vector2 P(Vector2 at) => P(at.x, at.y);

    /// <summary>A size (radii, extents) in pixels.</summary>
    public Vector2 R(float x, float y) => new(x * MathF.Abs(Unit.x), y * MathF.Abs(Unit.y));

    /// <summary>A length across, in pixels: line widths, round radii.</summary>
    public float L(float length) => length * MathF.Abs(Unit.x);

    /// <summary>A rectangle in pixels, given by its top left corner and its size in the frame's units.</summary>
    public Rect Box(float left, float top, float width, float height)
    {
        var corner = P(left, top);
        return new Rect(corner.x, corner.y, L(width), L(height));
    }

    /// <summary>A fill from <paramref name="upper"/> at the height <paramref name="top"/> to <paramref name="lower"/> at <paramref name="bottom"/>.</summary>
    public Paint Down(float top, float bottom, Color upper, Color lower) => Paint.Linear(P(0, top), P(0, bottom), upper, lower);
}
