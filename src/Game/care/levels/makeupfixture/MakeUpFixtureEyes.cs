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
        (layers.yanBaiRightSR, layers.yanBaiLeftSR) = Pair("Eye", MakeUpFixtureEyeArt.Eye(), client, EyeOrder, false);
        (layers.yanpiRightSR, layers.yanpiLeftSR) = Pair("HalfLid", MakeUpFixtureEyeArt.HalfLid(), client, LidOrder, true);
        (layers.biyanRightSR, layers.biyanLeftSR) = Pair("ClosedLid", MakeUpFixtureEyeArt.ClosedLid(), client, LidOrder, true);

        var shadows = MakeUpFixtureEyeArt.Shadows;
        (layers.zhengdayanyingRightSR, layers.zhengdayanyingLeftSR) = Styles("ShadowOpen", shadows.Length, i => MakeUpFixtureEyeArt.ShadowOpen(shadows[i]), client, ShadowOrder);
        (layers.banzhengyanyingRightSR, layers.banzhengyanyingLeftSR) = Styles("ShadowHalf", shadows.Length, i => MakeUpFixtureEyeArt.ShadowHalf(shadows[i]), client, ShadowOrder);
        (layers.biyanyingRightSR, layers.biyanyingLeftSR) = Styles("ShadowClosed", shadows.Length, i => MakeUpFixtureEyeArt.ShadowClosed(shadows[i]), client, ShadowOrder);

        var liners = MakeUpFixtureEyeArt.Liners;
        (layers.banzhengyanxianRightSR, layers.banzhengyanxianLeftSR) = Styles("LinerHalf", liners.Length, i => MakeUpFixtureEyeArt.LinerHalf(liners[i]), client, LinerOrder);
        (layers.zhengdayanxianRightSR, layers.zhengdayanxianLeftSR) = Styles("LinerOpen", liners.Length, i => MakeUpFixtureEyeArt.LinerOpen(liners[i]), client, LinerOrder);

        var lashes = MakeUpFixtureEyeArt.Lashes;
        (layers.shangbanzhengjmRightSR, layers.shangbanzhengjmLeftSR) = Styles("LashesHalf", lashes.Length, i => MakeUpFixtureEyeArt.LashesHalf(lashes[i]), client, LashOrder);
        (layers.shangzhengdajmRightSR, layers.shangzhengdajmLeftSR) = Styles("LashesOpen", lashes.Length, i => MakeUpFixtureEyeArt.LashesOpen(lashes[i]), client, LashOrder);
        (layers.xiajmRightSR, layers.xiajmLeftSR) = Styles("LashesLower", lashes.Length, i => MakeUpFixtureEyeArt.LashesLower(lashes[i]), client, LashOrder);

        var lenses = MakeUpFixtureEyeArt.Lenses;
        (layers.meitongRightSR, layers.meitongLeftSR) = Styles("Lens", lenses.Length, i => MakeUpFixtureEyeArt.Lens(lenses[i]), client, LensOrder, IrisOffset);
    }

    /// <param name="suffix">after the eye's side in the layers' names, such as a style number</param>
    private static (SpriteRenderer right, SpriteRenderer left) Pair(string name, Sprite picture, Transform client, int order, bool hidden, Vector3 offset = default, string suffix = "")
    {
        var right = Place(name + "Right" + suffix, picture, client, RightEyePosition + offset, order);
        var left = Place(name + "Left" + suffix, picture, client, new Vector3(-RightEyePosition.x - offset.x, RightEyePosition.y + offset.y, 0), order);
        left.transform.localScale = new Vector3(-1, 1, 1);
        return hidden ? (Hidden(right), Hidden(left)) : (right, left);
    }

    private static (SpriteRenderer?[] right, SpriteRenderer?[] left) Styles(string name, int count, Func<int, Sprite> picture, Transform client, int order, Vector3 offset = default)
    {
        var right = new SpriteRenderer?[count];
        var left = new SpriteRenderer?[count];
        for (int i = 0; i < count; i++) (right[i], left[i]) = Pair(name, picture(i), client, order, true, offset, "_" + i);
        return (right, left);
    }
}
