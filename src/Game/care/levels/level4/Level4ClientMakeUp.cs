/*
 * Fills the layer set's make-up arrays from the style lists in Level4MakeUpArt, one hidden sprite
 * or mirrored pair per style, with the array index equal to the style's index. Level4Client.Build
 * calls it with the face transform, which becomes the parent of the sprites. Brows and eye shadows
 * go through Styles because they come in pairs; lipsticks and blushes are single and are placed
 * directly.
 */
using Game.Care.Engine.Layers;
using static Game.Care.Engine.Scenes.LevelSceneKit;

namespace Logic.Level4;

/// <summary>The client's make-up layers, one per card of each list, all switched off until a step shows or paints them.</summary>
public static class Level4ClientMakeUp
{
    /// <summary>
    /// Blush gets 3, below the pimples at 4; lipstick gets 5, over the chapped lips at 4; shadow
    /// gets 8, over the closed lid at 7.
    /// </summary>
    public const int BlushOrder = Level4Client.SkinOrder, LipstickOrder = Level4Client.SpotOrder + 1, ShadowOrder = Level4Client.LidOrder + 1;

    public static void Build(Transform face, CharacteLayerMode layers)
    {
        var brows = Level4MakeUpArt.Brows;
        (layers.huameiRightSR, layers.huameiLeftSR) = Styles("Brow", brows.Length, i => Level4MakeUpArt.Brow(brows[i]), face, Level4Art.Brow, Level4Client.BrowOrder);

        // Each shadow has an open-eye and a closed-eye pair at the same index, so one card's
        // number reaches both.
        var shadows = Level4MakeUpArt.Shadows;
        (layers.zhengdayanyingRightSR, layers.zhengdayanyingLeftSR) =
            Styles("ShadowOpen", shadows.Length, i => Level4MakeUpArt.ShadowOpen(shadows[i]), face, Level4Art.Eye, ShadowOrder);
        (layers.biyanyingRightSR, layers.biyanyingLeftSR) =
            Styles("ShadowClosed", shadows.Length, i => Level4MakeUpArt.ShadowClosed(shadows[i]), face, Level4Art.Eye, ShadowOrder);

        var lipsticks = Level4MakeUpArt.Lipsticks;
        var mouth = Level4Art.OnFace(new Vector2(0, Level4Art.MouthLevel));
        layers.kouhongSR = new SpriteRenderer?[lipsticks.Length];
        layers.kouhongzhangSR = new SpriteRenderer?[lipsticks.Length];
        for (int i = 0; i < lipsticks.Length; i++)
        {
            layers.kouhongSR[i] = Hidden(Place($"Lipstick_{i}", Level4MakeUpArt.Lipstick(lipsticks[i]), face, mouth, LipstickOrder));
            // The open-mouth version sits one order higher, at 6, so it covers the plain lipstick
            // of the same index when both show.
            layers.kouhongzhangSR[i] = Hidden(Place($"LipstickOpen_{i}", Level4MakeUpArt.LipstickOpen(lipsticks[i]), face, mouth, LipstickOrder + 1));
        }

        var blushes = Level4MakeUpArt.Blushes;
        layers.saihongSR = new SpriteRenderer?[blushes.Length];
        for (int i = 0; i < blushes.Length; i++)
            layers.saihongSR[i] = Hidden(Place($"Blush_{i}", Level4MakeUpArt.Blush(blushes[i]), face, Level4Art.OnFace(Level4MakeUpArt.CheekLine), BlushOrder));
    }

    /// <summary>
    /// Calls the picture function once per index and gives that one sprite to Pair for both sides;
    /// a count of zero yields two empty arrays.
    /// </summary>
    private static (SpriteRenderer?[] right, SpriteRenderer?[] left) Styles(string name, int count, Func<int, Sprite> picture, Transform face, Vector2 at, int order)
    {
        var right = new SpriteRenderer?[count];
        var left = new SpriteRenderer?[count];
        for (int i = 0; i < count; i++) (right[i], left[i]) = Level4Client.Pair($"{name}_{i}_", picture(i), face, at, order, true);
        return (right, left);
    }
}
