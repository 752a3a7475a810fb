using Game.Care.Engine.Layers;
using static Game.Care.Engine.Scenes.LevelSceneKit;
using static Game.Care.Levels.MakeUpFixture.MakeUpFixtureScene;

namespace Game.Care.Levels.MakeUpFixture;

/// <summary>
/// The client's eye layers: the eyes, the lids of the half-open and closed poses, and a layer of each eye per style
/// of shadow, liner, lashes and lens, all switched off until a pose or a tool shows them. The left eye's layers are
/// the right eye's pictures mirrored.
/// </summary>
public static class MakeUpFixtureEyes
{
    public static void Build(Transform client, CharacteLayerMode layers)
    {
        (layers.yanBaiRightSR, layers.yanBaiLeftSR) = Pair("Eye", MakeUpFixtureEyeArt.Eye(), client, RightEyePosition, EyeOrder, false);
        (layers.yanpiRightSR, layers.yanpiLeftSR) = Pair("HalfLid", MakeUpFixtureEyeArt.HalfLid(), client, RightEyePosition, LidOrder, true);
        (layers.biyanRightSR, layers.biyanLeftSR) = Pair("ClosedLid", MakeUpFixtureEyeArt.ClosedLid(), client, RightEyePosition, LidOrder, true);

        var shadows = MakeUpFixtureEyeArt.Shadows;
        (layers.zhengdayanyingRightSR, layers.zhengdayanyingLeftSR) = Styles("ShadowOpen", shadows.Length, i => MakeUpFixtureEyeArt.ShadowOpen(shadows[i]), client, RightEyePosition, ShadowOrder);
        (layers.banzhengyanyingRightSR, layers.banzhengyanyingLeftSR) = Styles("ShadowHalf", shadows.Length, i => MakeUpFixtureEyeArt.ShadowHalf(shadows[i]), client, RightEyePosition, ShadowOrder);
        (layers.biyanyingRightSR, layers.biyanyingLeftSR) = Styles("ShadowClosed", shadows.Length, i => MakeUpFixtureEyeArt.ShadowClosed(shadows[i]), client, RightEyePosition, ShadowOrder);

        var liners = MakeUpFixtureEyeArt.Liners;
        (layers.banzhengyanxianRightSR, layers.banzhengyanxianLeftSR) = Styles("LinerHalf", liners.Length, i => MakeUpFixtureEyeArt.LinerHalf(liners[i]), client, RightEyePosition, LinerOrder);
        (layers.zhengdayanxianRightSR, layers.zhengdayanxianLeftSR) = Styles("LinerOpen", liners.Length, i => MakeUpFixtureEyeArt.LinerOpen(liners[i]), client, RightEyePosition, LinerOrder);

        var lashes = MakeUpFixtureEyeArt.Lashes;
        (layers.shangbanzhengjmRightSR, layers.shangbanzhengjmLeftSR) = Styles("LashesHalf", lashes.Length, i => MakeUpFixtureEyeArt.LashesHalf(lashes[i]), client, RightEyePosition, LashOrder);
        (layers.shangzhengdajmRightSR, layers.shangzhengdajmLeftSR) = Styles("LashesOpen", lashes.Length, i => MakeUpFixtureEyeArt.LashesOpen(lashes[i]), client, RightEyePosition, LashOrder);
        (layers.xiajmRightSR, layers.xiajmLeftSR) = Styles("LashesLower", lashes.Length, i => MakeUpFixtureEyeArt.LashesLower(lashes[i]), client, RightEyePosition, LashOrder);

        var lenses = MakeUpFixtureEyeArt.Lenses;
        (layers.meitongRightSR, layers.meitongLeftSR) = Styles("Lens", lenses.Length, i => MakeUpFixtureEyeArt.Lens(lenses[i]), client, RightEyePosition + IrisOffset, LensOrder);
    }

    /// <summary>A layer of her right side at <paramref name="right"/> and its mirror image on her left.</summary>
    /// <param name="suffix">after the side in the layers' names, such as a style number</param>
    public static (SpriteRenderer right, SpriteRenderer left) Pair(string name, Sprite picture, Transform client, Vector3 right, int order, bool hidden, string suffix = "")
    {
        var rightLayer = Place(name + "Right" + suffix, picture, client, right, order);
        var left = Place(name + "Left" + suffix, picture, client, new Vector3(-right.x, right.y, 0), order);
        left.transform.localScale = new Vector3(-1, 1, 1);
        return hidden ? (Hidden(rightLayer), Hidden(left)) : (rightLayer, left);
    }

    /// <summary>A hidden <see cref="Pair"/> per style, the style's number after the side in the names.</summary>
    public static (SpriteRenderer?[] right, SpriteRenderer?[] left) Styles(string name, int count, Func<int, Sprite> picture, Transform client, Vector3 right, int order)
    {
        var rights = new SpriteRenderer?[count];
        var lefts = new SpriteRenderer?[count];
        for (int i = 0; i < count; i++) (rights[i], lefts[i]) = Pair(name, picture(i), client, right, order, true, "_" + i);
        return (rights, lefts);
    }
}
