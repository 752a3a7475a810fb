using static Game.Care.Engine.Scenes.LevelSceneKit;

namespace Game.Care.Engine.Art;

/// <summary>
/// A make-over client's face at one level's scale: the face picture (560 x 640, the face oval centred at
/// (280, 350)) and the layers stacked over it. Each layer is a small picture of its own, painted in the face oval's
/// frame moved to the layer's centre, so a layer lines up with the face wherever it sits; <see cref="OnFace"/> gives
/// that centre.
/// </summary>
public sealed class ClientFace(ArtSet art, float pixelsPerUnit)
{
    public const int Width = 560, Height = 640;
    private static readonly Vector2 CentrePixels = new(280, 350);
    private static readonly Vector2 Radii = new(205, 250);

    /// <summary>The face oval's frame in the face picture.</summary>
    public static PictureFrame Frame => PictureFrame.Oval(CentrePixels, Radii);

    /// <summary>Where a point of the face's frame (y down) lies in units from the face picture's centre.</summary>
    public Vector3 OnFace(Vector2 at) => new(at.x * Radii.x / pixelsPerUnit, (Height / 2f - CentrePixels.y - at.y * Radii.y) / pixelsPerUnit, 0);

    /// <summary>A layer picture <paramref name="width"/> x <paramref name="height"/> centred on <paramref name="at"/>, painted in the face's frame.</summary>
    public Sprite Layer(string name, Vector2 at, int width, int height, Action<PixelPainter, PictureFrame> paint) =>
        art.Get(name, width, height, p => paint(p, PictureFrame.Oval(new Vector2(width / 2f - at.x * Radii.x, height / 2f - at.y * Radii.y), Radii)), pixelsPerUnit);

    /// <summary>Her closed lips at <paramref name="level"/>, with their light and the line between them.</summary>
    public Sprite Mouth(Color lips, float level) => Layer("Mouth", new Vector2(0, level), 130, 70, (p, face) =>
        ClientParts.Mouth(p, face, lips, Color.FromHex("#F0BBB1"), level, new Vector2(0.22f, 0.085f), Palette.SkinDeep));

    /// <summary>Her closed lid over one eye, drawn for her right (the viewer's left) at <paramref name="eye"/>; the left eye mirrors it.</summary>
    public Sprite ClosedLid(SkinTone skin, Vector2 eye) => Layer("ClosedLid", new Vector2(-eye.x, eye.y), 100, 60, (p, face) =>
    {
        p.FillEllipse(face.P(-eye.x, eye.y), face.R(0.21f, 0.11f), skin.Light);
        ClientParts.ClosedEyes(p, face, Palette.Plum, eye.x, eye.y, 0.024f, lashes: true);
    });

    /// <summary>A layer on her right (the viewer's left) at <paramref name="rightSide"/> with its mirror on her left.</summary>
    public (SpriteRenderer right, SpriteRenderer left) Pair(string name, Sprite picture, Transform face, Vector2 rightSide, int order, bool hidden)
    {
        var right = Place(name + "Right", picture, face, OnFace(new Vector2(-rightSide.x, rightSide.y)), order);
        var left = Place(name + "Left", picture, face, OnFace(rightSide), order);
        left.transform.localScale = new Vector3(-1, 1, 1);
        return hidden ? (Hidden(right), Hidden(left)) : (right, left);
    }
}
