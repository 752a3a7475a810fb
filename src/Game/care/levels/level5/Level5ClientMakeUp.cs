/*
 * Places the make-up and look layers on a client whose face is already built, and stores their
 * renderers in the layer set and their objects in the variant holder. Build walks the art classes'
 * style lists and places one picture per style, so an array index is also the style's index in its
 * list. Styles does the same for what comes as a right and left pair. Layers that belong to her
 * face are its children, while back hair and clothes hang from the client.
 */
using Game.Care.Engine.Layers;
using static Game.Care.Engine.Scenes.LevelSceneKit;

namespace Logic.Level5;

/// <summary>
/// The client's make-up and looks, all switched off until a step paints or shows them: the contour, the nose's
/// highlight, the eye whites the lenses go onto, and one layer per card of blush, lenses, eye shadow, lipstick, face
/// pattern and head accessory; each hairstyle's front and back and each set of clothes, held by her variant holder.
/// </summary>
public static class Level5ClientMakeUp
{
    /// <summary>
    /// Worked out from the base layers: make-up 6, shadow 8, pattern 9, fringe 10, accessory 11.
    /// Shadow therefore draws over the closed lid at 7, and all of them stay under the spot markers
    /// at 12.
    /// </summary>
    public const int MakeUpOrder = Level5Client.ConcealerOrder, ShadowOrder = Level5Client.LinerOrder, PatternOrder = Level5Client.LinerOrder + 1,
        FringeOrder = PatternOrder + 1, AccessoryOrder = FringeOrder + 1;

    public static void Build(Transform client, Transform face, CharacteLayerMode layers, ToolChangeClass variants)
    {
        Vector3 At(Vector2 p) => Level5Art.OnFace(p);
        layers.fenbingSR = Hidden(Place("Contour", Level5MakeUpArt.Contour(), face, At(Level5MakeUpArt.ContourAt), MakeUpOrder));
        layers.bizigaoguangSR = Hidden(Place("NoseHighlight", Level5MakeUpArt.NoseHighlight(), face, At(Level5MakeUpArt.NoseBridgeAt), MakeUpOrder));

        var blushes = Level5MakeUpArt.Blushes;
        layers.saihongSR = [.. blushes.Select(style => (SpriteRenderer?)Hidden(Place(style.name, Level5MakeUpArt.Blush(style), face, At(Level5MakeUpArt.CheekAt), MakeUpOrder)))];

        (layers.yanBaiRightSR, layers.yanBaiLeftSR) = Level5Client.Pair("EyeWhite", Level5MakeUpArt.EyeWhite(), face, Level5Art.Eye, MakeUpOrder, false);
        var lenses = Level5MakeUpArt.Lenses;
        (layers.meitongRightSR, layers.meitongLeftSR) = Styles("Lens", lenses.Length, i => Level5MakeUpArt.Lens(lenses[i]), face, Level5Art.Eye, MakeUpOrder);

        var shadows = Level5MakeUpArt.Shadows;
        (layers.zhengdayanyingRightSR, layers.zhengdayanyingLeftSR) = Styles("ShadowOpen", shadows.Length, i => Level5MakeUpArt.ShadowOpen(shadows[i]), face, Level5Art.Eye, ShadowOrder);
        (layers.biyanyingRightSR, layers.biyanyingLeftSR) = Styles("ShadowClosed", shadows.Length, i => Level5MakeUpArt.ShadowClosed(shadows[i]), face, Level5Art.Eye, ShadowOrder);

        var lipsticks = Level5MakeUpArt.Lipsticks;
        var mouth = At(new Vector2(0, Level5Art.MouthLevel));
        layers.kouhongSR = [.. lipsticks.Select(style => (SpriteRenderer?)Hidden(Place(style.name, Level5MakeUpArt.Lipstick(style), face, mouth, MakeUpOrder)))];
        // Runs over the same list as the array above, so index i is one lipstick in both pictures;
        // the suffix keeps their object names apart.
        layers.kouhongzhangSR = [.. lipsticks.Select(style => (SpriteRenderer?)Hidden(Place(style.name + "_smile", Level5MakeUpArt.LipstickSmile(style), face, mouth, MakeUpOrder)))];

        layers.mianWenList = [.. Level5LookArt.Patterns.Select(style => (SpriteRenderer?)Hidden(Place(style.name, Level5LookArt.Pattern(style), face, At(Level5LookArt.PatternAt), PatternOrder)))];
        layers.toushiSR = [.. Level5LookArt.Accessories.Select(style => (SpriteRenderer?)Hidden(Place(style.name, Level5LookArt.Accessory(style), face, At(Level5LookArt.AccessoryAt), AccessoryOrder)))];

        var styles = Level5LookArt.Hairstyles;
        // Shares the place and order of her own fringe, which is a child of her own hair and so
        // disappears when that hair is hidden.
        variants.qTouFa = [.. styles.Select(style => (GameObject?)Hidden(Place(style.name + "_front", Level5LookArt.HairFront(style), face, At(Level5LookArt.FringeAt), FringeOrder)).gameObject)];
        // The first style has no back, but its null keeps the slot, so index i means the same
        // hairstyle here as in the fronts. Whatever reads this array must expect that null.
        variants.houTouFa = [.. styles.Select((style, i) => i == 0 ? null
            : (GameObject?)Hidden(Place(style.name + "_back", Level5LookArt.HairBack(style), client, Level5Client.HairBackPosition, Level5Client.HairBackOrder)).gameObject)];
        variants.yiFu = [.. Level5LookArt.Clothes.Select(style => (GameObject?)Hidden(Place(style.name, Level5LookArt.Top(style), client, Level5Client.BodyPosition, Level5Client.BodyOrder)).gameObject)];
    }

    private static (SpriteRenderer?[] right, SpriteRenderer?[] left) Styles(string name, int count, Func<int, Sprite> picture, Transform face, Vector2 at, int order)
    {
        var right = new SpriteRenderer?[count];
        var left = new SpriteRenderer?[count];
        // One picture serves both eyes, and index i is the same style in both arrays; lens 1, for
        // example, is named from "Lens_1_".
        for (int i = 0; i < count; i++) (right[i], left[i]) = Level5Client.Pair($"{name}_{i}_", picture(i), face, at, order, true);
        return (right, left);
    }
}
