using Game.Screens;
using Logic.Global;

namespace Game.MiniGames;

/// <summary>
/// The part of the game camera's view that a mini-game's objects may be dragged in: the whole view but the strips the
/// HUD's button rows and the advert banner cover. An object let go under the banner could not be taken up again, and
/// one under a button would hand the press to the button; the strips are kept free whether or not a banner is up, since
/// one may come in at any moment.
/// </summary>
public static class PlayArea
{
    /// <summary>The banner's height on the 1080-wide reference screen; the advert canvas scales it with the screen's width.</summary>
    public const float BannerHeight = 150;

    /// <summary>The strip along the bottom kept free, on the reference screen: the HUD's bottom row, which stands above the banner.</summary>
    public const float BottomStrip = MiniGameUI.BottomRowTop > BannerHeight ? MiniGameUI.BottomRowTop : BannerHeight;

    public static float Bottom(GameCamera camera) => camera.CurDownBorder + ToWorld(camera, BottomStrip);

    public static float Top(GameCamera camera) => camera.CurUpBorder - ToWorld(camera, MiniGameUI.TopRowBottom);

    /// <summary>
    /// Moves <paramref name="position"/> so the picture drawn around it (<paramref name="drawn"/>, in the world) lies inside the
    /// area, and at least <paramref name="topBand"/> world units below the view's top. Where the area is narrower than
    /// the picture, the picture is centred on it.
    /// </summary>
    public static Vector3 Clamp(GameCamera camera, Vector3 position, Bounds drawn, float topBand = 0)
    {
        float left = camera.CurLeftBorder + (position.x - drawn.min.x);
        float right = camera.CurRightBorder - (drawn.max.x - position.x);
        float bottom = Bottom(camera) + (position.y - drawn.min.y);
        float top = MathF.Min(Top(camera), camera.CurUpBorder - topBand) - (drawn.max.y - position.y);
        return new Vector3(Within(position.x, left, right), Within(position.y, bottom, top), position.z);
    }

    /// <summary>Reference pixels of the width-matched canvases in world units, for the camera's size and the screen's shape.</summary>
    private static float ToWorld(GameCamera camera, float referencePixels) =>
        Screen.height <= 0 ? 0 : camera.CameraHeigh * referencePixels * Screen.width / Screen.ReferenceWidth / Screen.height;

    private static float Within(float value, float low, float high) =>
        low > high ? (low + high) / 2 : MathF.Min(MathF.Max(value, low), high);
}
