using Game.Care.Engine.Art;
namespace Game.Care.Engine.Demo;

/// <summary>
/// The role demo's pictures, painted once with the procedural kit in one warm palette: the stand-in client's parts,
/// each on its own texture so her skeleton can move it, the sheet mask she wears and the salon wall behind her.
/// Pixels are at 100 per unit.
/// </summary>
internal static class RoleDemoArt
{
    private static readonly ArtSet Art = new("Demo/Role");

    public static Sprite HairBack() => Art.Get("hair back", 680, 720, p =>
    {
        p.FillEllipse(new Vector2(340, 330), new Vector2(330, 320), Palette.Hair);
        p.FillRoundedRect(new Rect(40, 300, 600, 410), 160, Palette.Hair);
    });

    /// <summary>Shoulders and shirt, running off the bottom of the picture so the screen's edge cuts them.</summary>
    public static Sprite Body() => Art.Get("body", 800, 860, p =>
    {
        p.FillRoundedRect(new Rect(20, 60, 760, 1000), 200, Paint.Linear(new Vector2(0, 60), new Vector2(0, 860), Palette.Teal, Palette.TealShade));
        p.FillEllipse(new Vector2(400, 70), new Vector2(130, 60), Palette.SkinShade);
    });

    public static Sprite Neck() => Art.Get("neck", 170, 200, p =>
        p.FillRoundedRect(new Rect(10, 0, 150, 200), 60, Paint.Linear(new Vector2(0, 0), new Vector2(0, 200), Palette.SkinShade, Palette.Skin)));

    public static Sprite Face() => Art.Get("face", 540, 620, p =>
    {
        ClientParts.Face(p, PictureFrame.Oval(new Vector2(270, 310), new Vector2(240, 300)), SkinTone.Peach, earSpread: 0.96f);
        p.SoftBrush(new Vector2(270, 390), 26, Palette.SkinShade.WithAlpha(0.8f));
    });

    public static Sprite Eye() => Art.Get("eye", 120, 120, p =>
    {
        p.FillEllipse(new Vector2(60, 66), new Vector2(46, 40), Color.white);
        p.FillCircle(new Vector2(60, 68), 29, Paint.Radial(new Vector2(60, 60), 32, Palette.Iris, Palette.DeepInk));
        p.FillCircle(new Vector2(60, 70), 14, Palette.DeepInk);
        p.FillCircle(new Vector2(70, 56), 8, Color.white);
        p.FillCircle(new Vector2(50, 80), 4, Color.white.WithAlpha(0.8f));
        p.StrokeQuadratic(new Vector2(10, 62), new Vector2(60, 8), new Vector2(110, 58), 8, Palette.DeepInk);
    });

    public static Sprite EyeClosed() => Art.Get("eye closed", 120, 120, p =>
    {
        p.StrokeQuadratic(new Vector2(12, 62), new Vector2(60, 96), new Vector2(108, 62), 8, Palette.DeepInk);
        p.StrokeQuadratic(new Vector2(30, 78), new Vector2(26, 92), new Vector2(22, 96), 4, Palette.DeepInk);
        p.StrokeQuadratic(new Vector2(90, 78), new Vector2(94, 92), new Vector2(98, 96), 4, Palette.DeepInk);
    });

    public static Sprite Brow() => Art.Get("brow", 140, 50, p =>
        p.StrokeQuadratic(new Vector2(14, 36), new Vector2(70, 2), new Vector2(126, 30), 12, Palette.HairLight));

    public static Sprite Cheek() => Art.Get("cheek", 130, 80, p => p.SoftBrush(new Vector2(65, 40), 38, Palette.Cheek.WithAlpha(0.7f)));

    public static Sprite Mouth() => Art.Get("mouth", 140, 70, p =>
    {
        p.StrokeQuadratic(new Vector2(26, 24), new Vector2(70, 62), new Vector2(114, 24), 14, Palette.LipRose);
        p.StrokeQuadratic(new Vector2(24, 22), new Vector2(70, 52), new Vector2(116, 22), 4, Palette.DeepInk.WithAlpha(0.75f));
    });

    public static Sprite HairFront() => Art.Get("hair front", 640, 330, p =>
    {
        p.FillEllipse(new Vector2(320, 150), new Vector2(310, 150), Palette.Hair);
        p.FillEllipse(new Vector2(150, 220), new Vector2(130, 100), Palette.Hair);
        p.FillEllipse(new Vector2(470, 200), new Vector2(160, 110), Palette.Hair);
        p.StrokeQuadratic(new Vector2(200, 60), new Vector2(330, 20), new Vector2(460, 80), 14, Palette.HairLight);
    });

    /// <summary>The sheet mask the demo peels off the face: cheeks, nose and chin, open at the eyes and mouth's corners.</summary>
    public static Sprite SheetMask() => Art.Get("sheet mask", 440, 500, p =>
    {
        var sheet = Paint.Linear(new Vector2(0, 180), new Vector2(0, 500), Palette.Sheet, Color.FromHex("#EFE9E4"));
        p.FillRoundedRect(new Rect(185, 175, 70, 160), 35, sheet);
        p.FillEllipse(new Vector2(220, 370), new Vector2(195, 118), sheet);
        p.FillEllipse(new Vector2(60, 300), new Vector2(40, 70), sheet);
        p.FillEllipse(new Vector2(380, 300), new Vector2(40, 70), sheet);
    });

    /// <summary>The salon wall: a warm gradient with a round mirror glow behind the client and a shelf line, 13.5 x 24 units.</summary>
    public static Sprite Backdrop() => Art.Get("backdrop", 1350, 2400, p =>
    {
        p.FillRect(new Rect(0, 0, 1350, 2400), Paint.Linear(new Vector2(0, 0), new Vector2(0, 2400), Color.FromHex("#FCEDE4"), Color.FromHex("#F3D3C9")));
        p.FillCircle(new Vector2(675, 1000), 560, Paint.Radial(new Vector2(640, 930), 560, Color.FromHex("#FFFFFF"), Color.FromHex("#F6E3DB")));
        p.StrokeEllipse(new Vector2(675, 1000), new Vector2(560, 560), 26, Color.FromHex("#E9C2B4"));
        p.FillRoundedRect(new Rect(0, 1880, 1350, 60), 20, Color.FromHex("#E3B7A6"));
    });
}
