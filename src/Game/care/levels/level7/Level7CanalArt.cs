namespace Logic.Level7;

/// <summary>
/// The ear canal and the client's side face, painted once in one frame of <see cref="Frame"/> pixels: the canal's
/// close-up with its folds, the wax chunks and flakes, the debris and the redness, the ointment, the canal seen from
/// deep inside with its last specks, and her profile with open or closed eyes. A picture painted at
/// <see cref="StagePixelsPerUnit"/> stands on the stage; the capture's copies are at <see cref="PhotoPixelsPerUnit"/>.
/// </summary>
public static class Level7CanalArt
{
    public const int Frame = 720;
    public const float StagePixelsPerUnit = 40;
    public const float PhotoPixelsPerUnit = 100;

    /// <summary>A point of the frame in units from its centre at <paramref name="ppu"/>, y up.</summary>
    public static Vector2 InFrame(Vector2 pixel, float ppu = StagePixelsPerUnit) => new((pixel.x - Frame / 2f) / ppu, (Frame / 2f - pixel.y) / ppu);

    /// <summary>The wax: two chunks and three flakes, in pixels of the frame.</summary>
    public static readonly Vector2[] WaxPixels = [new(250, 300), new(470, 330), new(330, 450), new(420, 200), new(230, 430)];

    public static readonly Vector2 DebrisCentre = new(360, 380);
    public const int DebrisWidth = 420, DebrisHeight = 360;
    public static readonly Vector2 RednessCentre = new(360, 250);
    public const int RednessWidth = 340, RednessHeight = 240;

    /// <summary>The canal from outside: a round opening of warm pink folds that narrows to a dark tunnel.</summary>
    public static Sprite Canal(float ppu) => Level7Art.Art.Get("canal " + ppu, Frame, Frame, p =>
    {
        var c = new Vector2(Frame / 2f, Frame / 2f);
        p.FillCircle(c, 350, Palette.SkinShade);
        p.FillCircle(c, 320, Palette.EarInside);
        for (int i = 0; i < 5; i++)
            p.StrokeEllipse(c + new Vector2(0, 14 * i), new Vector2(290 - i * 50, 270 - i * 46), 10, Palette.EarInsideDeep.WithAlpha(0.5f));
        p.FillEllipse(c + new Vector2(0, 60), new Vector2(80, 70), Palette.EarCanal);
        p.SoftBrush(c + new Vector2(0, 64), 50, Palette.Plum.WithAlpha(0.8f), 0.3f);
        p.SoftBrush(c + new Vector2(-150, -160), 60, Palette.White.WithAlpha(0.3f));
    }, ppu);

    /// <summary>A lump of wax (pieces 0 and 1) or a thin flake of it (2 to 4).</summary>
    public static Sprite Wax(int piece) => Level7Art.Art.Get("wax " + piece, 120, 100, p =>
    {
        if (piece < 2)
        {
            p.FillEllipse(new Vector2(60, 52), new Vector2(48, 38), Palette.Wax);
            p.FillEllipse(new Vector2(48, 40), new Vector2(18, 12), Palette.HairGold.WithAlpha(0.8f));
            p.FillEllipse(new Vector2(72, 66), new Vector2(16, 10), Palette.MudDark.WithAlpha(0.6f));
        }
        else
        {
            p.FillPolygon([new(10, 60), new(50, 30), new(110, 40), new(90, 70), new(40, 78)], Palette.HairGold);
            p.StrokePolyline([new(10, 60), new(50, 30), new(110, 40), new(90, 70), new(40, 78)], 4, Palette.Wax, closed: true);
        }
    }, StagePixelsPerUnit);

    /// <summary>Grey-brown specks of debris down the canal: what the suction takes.</summary>
    public static Sprite Debris(float ppu) => Level7Art.Art.Get("debris " + ppu, DebrisWidth, DebrisHeight, p =>
    {
        var random = new System.Random(11);
        for (int i = 0; i < 46; i++)
        {
            var at = new Vector2(30 + (float)random.NextDouble() * (DebrisWidth - 60), 30 + (float)random.NextDouble() * (DebrisHeight - 60));
            p.SoftBrush(at, 26, Palette.DirtyCoatShade.WithAlpha(0.55f), 0.4f);
            p.FillEllipse(at, new Vector2(9 + i % 4 * 2, 6 + i % 3 * 2), Palette.MudDark.WithAlpha(0.85f));
        }
    }, ppu);

    /// <summary>The sore red patch on the canal's upper wall: what the ointment soothes.</summary>
    public static Sprite Redness(float ppu) => Level7Art.Art.Get("redness " + ppu, RednessWidth, RednessHeight, p =>
    {
        var c = new Vector2(RednessWidth / 2f, RednessHeight / 2f);
        p.SoftBrush(c, 120, Palette.HolidayRed.WithAlpha(0.55f), 0.2f);
        p.SoftBrush(c + new Vector2(-50, 10), 60, Palette.HolidayRed.WithAlpha(0.5f), 0.3f);
        p.SoftBrush(c + new Vector2(60, -14), 54, Palette.HolidayRed.WithAlpha(0.45f), 0.3f);
    }, ppu);

    /// <summary>A creamy mint layer of ointment over the redness.</summary>
    public static Sprite Ointment() => Level7Art.Art.Get("ointment", RednessWidth, RednessHeight, p =>
    {
        var c = new Vector2(RednessWidth / 2f, RednessHeight / 2f);
        p.FillEllipse(c, new Vector2(160, 110), Palette.Mint.WithAlpha(0.85f));
        p.SoftBrush(c + new Vector2(-40, -30), 50, Palette.White.WithAlpha(0.6f));
    }, StagePixelsPerUnit);

    /// <summary>The dim warm backdrop around the canal's close-up.</summary>
    public static Sprite Backdrop() => Level7Art.Art.Get("canal backdrop", 64, 64, p =>
        p.FillRect(new Rect(0, 0, 64, 64), Paint.Linear(new Vector2(0, 0), new Vector2(0, 64), Palette.DeepRose, Palette.Plum)), 2);

    public const int InsideWidth = 460, InsideHeight = 780;
    public const float InsidePixelsPerUnit = 20;

    /// <summary>The canal from deep inside, filling the view: soft rings of pink wall round a glowing far end.</summary>
    public static Sprite Inside() => Level7Art.Art.Get("canal inside", InsideWidth, InsideHeight, p =>
    {
        p.FillRect(new Rect(0, 0, InsideWidth, InsideHeight), Palette.EarCanal);
        var c = new Vector2(InsideWidth / 2f, InsideHeight / 2f - 10);
        for (int i = 0; i < 7; i++)
            p.FillEllipse(c, new Vector2(300 - i * 38, 380 - i * 48), Color.Lerp(Palette.EarCanal, Palette.EarInside, i / 6f));
        p.SoftBrush(c, 64, Palette.Blush.WithAlpha(0.8f));
    }, InsidePixelsPerUnit);

    public static readonly Vector2 SpecksCentre = new(360, 640);
    public const int SpecksWidth = 300, SpecksHeight = 220;

    /// <summary>The last fine specks inside, tickled away with the feather.</summary>
    public static Sprite Specks() => Level7Art.Art.Get("specks", SpecksWidth, SpecksHeight, p =>
    {
        var random = new System.Random(5);
        for (int i = 0; i < 30; i++)
        {
            var at = new Vector2(24 + (float)random.NextDouble() * (SpecksWidth - 48), 24 + (float)random.NextDouble() * (SpecksHeight - 48));
            p.SoftBrush(at, 22, Palette.Wax.WithAlpha(0.5f), 0.4f);
            p.FillCircle(at, 6 + i % 3 * 2, Palette.HairGold.WithAlpha(0.9f));
        }
    }, StagePixelsPerUnit);

    public const int ProfileWidth = 640, ProfileHeight = 760;

    /// <summary>Her ear canal's opening on the profile, in pixels of the profile picture.</summary>
    public static readonly Vector2 ProfileCanal = new(300, 400);

    /// <summary>Her eye on the profile, in pixels of the profile picture.</summary>
    public static readonly Vector2 ProfileEye = new(520, 330);

    /// <summary>Her head from the side, facing right: brown hair behind, the ear in the middle, cheek, nose and lips.</summary>
    public static Sprite Profile() => Level7Art.Art.Get("profile", ProfileWidth, ProfileHeight, p =>
    {
        p.FillEllipse(new Vector2(250, 330), new Vector2(250, 300), Palette.Hair);
        p.FillEllipse(new Vector2(400, 400), new Vector2(220, 290), Palette.Skin);
        p.FillPolygon([new(600, 360), new(640, 450), new(596, 470)], Palette.Skin);
        p.FillRoundedRect(new Rect(300, 600, 160, 160), 40, Palette.Skin);
        p.FillEllipse(new Vector2(560, 540), new Vector2(26, 14), Palette.LipRose);
        p.FillEllipse(new Vector2(500, 450), new Vector2(60, 40), Palette.Cheek.WithAlpha(0.35f));
        p.StrokeQuadratic(new Vector2(480, 270), new Vector2(530, 250), new Vector2(580, 272), 10, Palette.Hair);
        p.FillEllipse(new Vector2(250, 170), new Vector2(240, 150), Palette.Hair);
        p.FillEllipse(ProfileCanal + new Vector2(-10, 0), new Vector2(70, 104), Palette.Skin);
        p.StrokeEllipse(ProfileCanal + new Vector2(-10, 0), new Vector2(64, 98), 14, Palette.SkinShade);
        p.FillEllipse(ProfileCanal, new Vector2(24, 32), Palette.EarInsideDeep);
        p.FillEllipse(ProfileCanal, new Vector2(11, 16), Palette.EarCanal);
    }, StagePixelsPerUnit);

    /// <summary>Her neck's base and shoulders in the side view, in her lilac top, reaching down out of the view, so the
    /// profile's neck never ends in mid-air; canvas x 130 is the profile's x 0, its top the profile's y 700.</summary>
    public static Sprite ProfileBody() => Level7Art.Art.Get("profile body", ProfileBodyWidth, ProfileBodyHeight, p =>
    {
        p.FillRoundedRect(new Rect(410, 0, 220, 200), 60, Palette.Skin);
        p.FillRoundedRect(new Rect(60, 110, 780, 1000), 220, Paint.Linear(new Vector2(0, 110), new Vector2(0, 1000), Palette.Lilac, Palette.Violet));
        p.FillPolygon([new(430, 110), new(610, 110), new(520, 260)], Palette.Skin);
    }, StagePixelsPerUnit);

    public const int ProfileBodyWidth = 900, ProfileBodyHeight = 1000;

    /// <summary>Where the side view's body picture's middle lies from the profile's, in units.</summary>
    public static Vector2 ProfileBodyLocal => new((ProfileBodyWidth / 2f - 130 - ProfileWidth / 2f) / StagePixelsPerUnit, (ProfileHeight / 2f - 700 - ProfileBodyHeight / 2f) / StagePixelsPerUnit);

    /// <summary>Her eye on the profile: open with its lashes, or closed in a happy curve.</summary>
    public static Sprite ProfileEyeLook(bool open) => Level7Art.Art.Get(open ? "profile eye open" : "profile eye closed", 80, 60, p =>
    {
        if (open)
        {
            p.FillEllipse(new Vector2(40, 32), new Vector2(22, 16), Palette.White);
            p.FillCircle(new Vector2(48, 32), 11, Color.FromHex("#7C5A3A"));
            p.StrokeQuadratic(new Vector2(16, 22), new Vector2(40, 8), new Vector2(66, 22), 5, Palette.Plum);
        }
        else
        {
            p.FillEllipse(new Vector2(40, 32), new Vector2(24, 18), Palette.Skin);
            p.StrokeQuadratic(new Vector2(16, 30), new Vector2(40, 46), new Vector2(66, 30), 5, Palette.Plum);
        }
    }, StagePixelsPerUnit);

    /// <summary>A point of the profile picture in units from its centre, y up.</summary>
    public static Vector2 OnProfile(Vector2 pixel) => new((pixel.x - ProfileWidth / 2f) / StagePixelsPerUnit, (ProfileHeight / 2f - pixel.y) / StagePixelsPerUnit);
}
