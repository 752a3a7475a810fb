/*
 * Paints the coin from back to front, since each later shape covers what lies beneath.
 */
namespace Game.MiniGames.MaoZhan;

/// <summary>The gold coin, painted once.</summary>
public static class GoldArt
{
    public static Sprite Coin() => ProceduralSpriteCache.Get("MaoZhan/Coin", 140, 140, p =>
    {
        p.FillCircle(new Vector2(70, 70), 64, Palette.Gold);
        p.FillCircle(new Vector2(70, 70), 48, Palette.MetalLight);
        p.StrokeEllipse(new Vector2(70, 70), new Vector2(48, 48), 6, Palette.Gold);
        // Centred on the coin: 60 + 20/2 and 40 + 60/2 both give 70.
        p.FillRoundedRect(new Rect(60, 40, 20, 60), 8, Palette.Gold);
    });
}
