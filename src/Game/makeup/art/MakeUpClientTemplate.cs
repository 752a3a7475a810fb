/*
 * Builds a client as a tree of sprite layers and records them in her RoleLayerMode. Template finds
 * her look by the key's folder and wraps Build, which creates the root, then hair, top, neck and
 * necklaces on it, then the face, which carries the remaining layers as children. Her own hair,
 * top, face and eyes start visible, while the card layers and her half-lowered lids start hidden.
 * List, Pairs and the hairstyle line number the layers by position in the style arrays, so entry i
 * of each list belongs to card i of its step. Sorting orders from MakeUpArt, not the order of
 * creation, decide what covers what.
 */
using static Game.Care.Engine.Scenes.LevelSceneKit;

namespace Game.MakeUp.Art;

/// <summary>
/// Each client's object template: her own hair, neck, top and face with her eyes, and every card of every step as a
/// layer of its own, switched off until the card is applied, held by her <see cref="RoleLayerMode"/>. Layer names
/// are the step and the card's number, so no native layer reads as a theme card.
/// </summary>
public static class MakeUpClientTemplate
{
    /// <summary>
    /// Lifts the back hair above the face's centre; Hair takes it off again for the fringe, so
    /// changing it moves only the back hair.
    /// </summary>
    public static readonly Vector3 HairBackOffset = new(0, 0.5f, 0);

    [AssetBuilder("juese_15/juese_15.prefab")]
    [AssetBuilder("juese_38/juese_38.prefab")]
    [AssetBuilder("juese_16/juese_16.prefab")]
    [AssetBuilder("juese_11/juese_11.prefab")]
    [AssetBuilder("juese_18/juese_18.prefab")]
    [AssetBuilder("juese_02/juese_02.prefab")]
    [AssetBuilder("juese_04/juese_04.prefab")]
    [AssetBuilder("juese_13/juese_13.prefab")]
    [AssetBuilder("juese_14/juese_14.prefab")]
    [AssetBuilder("juese_20/juese_20.prefab")]
    [AssetBuilder("juese_24/juese_24.prefab")]
    private static GameObjectTemplate? Template(string key)
    {
        // The folder is the client's role: "juese_15/juese_15.prefab" gives "juese_15". A role
        // missing from MakeUpClients.All yields no template.
        var look = MakeUpClients.Find(key.Split('/')[0]);
        // Only the look is bound here; the objects are created when the template calls this with a
        // parent.
        return look is null ? null : new GameObjectTemplate(parent => Build(look, parent));
    }

    /// <summary>
    /// Creates a fresh client under the parent, or at the top of the scene when the parent is null,
    /// and returns her root with every layer list filled.
    /// </summary>
    public static GameObject Build(MakeUpClientLook look, Transform? parent)
    {
        var client = new GameObject(look.Role);
        // Passing false keeps her local position, rotation and scale as they are, so she takes her
        // place relative to the parent.
        client.transform.SetParent(parent, false);
        var layers = client.AddComponent<RoleLayerMode>();
        var root = client.transform;

        layers.toufaoriginalSR = Hair("OwnHair", MakeUpFaceArt.HairBack(look), MakeUpFaceArt.Fringe(look), root, false);
        // The styles share one painter with her own hair but take tone, length and fringe from the
        // card, and their pictures are named after the style, not the client.
        layers.toufaSR = [.. MakeUpLookArt.Hairstyles.Select((s, i) => Hair($"{StepMgr.TouFa}_{i}",
            MakeUpFaceArt.HairBack("HairBack_" + s.name, s.tone, s.longHair), MakeUpFaceArt.Fringe("Fringe_" + s.name, s.tone, s.fringe, s.locks), root, true))];

        layers.yifuoriginalSR = Place("OwnTop", MakeUpLookArt.Top(look.Role, look.TopLight, look.TopDark), root, MakeUpLookArt.TopPosition, MakeUpArt.ClothesOrder);
        // Card tops share the position and sorting order of her own top, so they replace it rather
        // than lie over it; two tops visible at once would have no defined front.
        layers.yifuSR = List(StepMgr.YiFu, MakeUpLookArt.Tops, s => MakeUpLookArt.Top(s.name, s.light, s.dark), root, MakeUpLookArt.TopPosition, MakeUpArt.ClothesOrder);
        Place("Neck", MakeUpFaceArt.Neck(look), root, MakeUpLookArt.NeckPosition, MakeUpArt.NeckOrder);
        layers.xianglianSR = List(StepMgr.XiangLian, MakeUpLookArt.Necklaces, MakeUpLookArt.Necklace, root, MakeUpLookArt.NecklacePosition, MakeUpArt.NecklaceOrder);

        // The face's transform is the parent of all that follows, so those positions are measured
        // from the face picture's centre through OnFace, not from her root.
        var face = Place("Face", MakeUpFaceArt.Face(look), root, MakeUpArt.FacePosition, MakeUpArt.FaceOrder).transform;
        // This and the mouth below are clear dots: they draw nothing and only give a position to
        // look at.
        layers.liangaoguangSR = Place("FaceLight", MakeUpArt.Point(), face, MakeUpArt.OnFace(Vector2.zero), MakeUpArt.FaceOrder);
        layers.zuibaSR = Place("Mouth", MakeUpArt.Point(), face, MakeUpArt.OnFace(new Vector2(0, MakeUpArt.MouthLevel)), MakeUpArt.MouthOrder);
        layers.saihongSR = List(StepMgr.SaiHong, MakeUpFaceArt.Blushes, MakeUpFaceArt.Blush, face, MakeUpArt.OnFace(new Vector2(0, MakeUpArt.CheekLevel)), MakeUpArt.BlushOrder);
        layers.kouhongSR = List(StepMgr.KouHong, MakeUpFaceArt.Lipsticks, MakeUpFaceArt.Lipstick, face, MakeUpArt.OnFace(new Vector2(0, MakeUpArt.MouthLevel)), MakeUpArt.LipstickOrder);
        // Each lipstick has a second picture, the smile, in a list of its own; it keeps the index,
        // place and order of the plain one, so the two can be swapped for the same card.
        layers.kouhongzhangSR = List(StepMgr.KouHong + "Done", MakeUpFaceArt.Lipsticks, MakeUpFaceArt.LipstickSmile, face, MakeUpArt.OnFace(new Vector2(0, MakeUpArt.MouthLevel)), MakeUpArt.LipstickOrder);
        layers.mianWenList = List(StepMgr.MianWen, MakeUpFaceArt.Patterns, MakeUpFaceArt.Pattern, face, MakeUpArt.OnFace(MakeUpFaceArt.PatternAt), MakeUpArt.PatternOrder);
        (layers.huameiRightSR, layers.huameiLeftSR) = Pairs(StepMgr.HuaMei, MakeUpFaceArt.Brows, MakeUpFaceArt.Brow, face, MakeUpArt.Brow, MakeUpArt.BrowOrder);

        (layers.yanBaiRightSR, layers.yanBaiLeftSR) = MakeUpArt.Face.Pair("Eye", MakeUpEyeArt.OwnEye(look), face, MakeUpArt.Eye, MakeUpArt.EyeOrder, hidden: false);
        (layers.yanpiRightSR, layers.yanpiLeftSR) = MakeUpArt.Face.Pair("HalfLid", MakeUpEyeArt.HalfLid(look), face, MakeUpArt.Eye, MakeUpArt.LidOrder, hidden: true);
        (layers.meitongRightSR, layers.meitongLeftSR) = Pairs(StepMgr.MeiTong, MakeUpEyeArt.Lenses, MakeUpEyeArt.Lens, face, MakeUpArt.Eye, MakeUpArt.LensOrder);
        (layers.zhengdayanyingRightSR, layers.zhengdayanyingLeftSR) = Pairs(StepMgr.YanYing + "Open", MakeUpEyeArt.Shadows, MakeUpEyeArt.ShadowOpen, face, MakeUpArt.Eye, MakeUpArt.ShadowOrder);
        (layers.banzhengyanyingRightSR, layers.banzhengyanyingLeftSR) = Pairs(StepMgr.YanYing, MakeUpEyeArt.Shadows, MakeUpEyeArt.ShadowHalf, face, MakeUpArt.Eye, MakeUpArt.ShadowOrder);
        (layers.zhengdayanxianRightSR, layers.zhengdayanxianLeftSR) = Pairs(StepMgr.YanXian + "Open", MakeUpEyeArt.Liners, MakeUpEyeArt.LinerOpen, face, MakeUpArt.Eye, MakeUpArt.LinerOrder);
        (layers.banzhengyanxianRightSR, layers.banzhengyanxianLeftSR) = Pairs(StepMgr.YanXian, MakeUpEyeArt.Liners, MakeUpEyeArt.LinerHalf, face, MakeUpArt.Eye, MakeUpArt.LinerOrder);
        (layers.shangzhengdajmRightSR, layers.shangzhengdajmLeftSR) = Pairs(StepMgr.JiaJieMao + "Open", MakeUpEyeArt.Lashes, MakeUpEyeArt.LashesOpen, face, MakeUpArt.Eye, MakeUpArt.LashOrder);
        (layers.shangbanzhengjmRightSR, layers.shangbanzhengjmLeftSR) = Pairs(StepMgr.JiaJieMao, MakeUpEyeArt.Lashes, MakeUpEyeArt.LashesHalf, face, MakeUpArt.Eye, MakeUpArt.LashOrder);
        (layers.xiajmRightSR, layers.xiajmLeftSR) = Pairs(StepMgr.JiaJieMao + "Lower", MakeUpEyeArt.Lashes, MakeUpEyeArt.LashesLower, face, MakeUpArt.Eye, MakeUpArt.LashOrder);

        layers.toushiSR = List(StepMgr.TouShi, MakeUpLookArt.HeadwearStyles, MakeUpLookArt.Headwear, face, MakeUpArt.OnFace(MakeUpLookArt.HeadwearAt), MakeUpArt.HeadwearOrder);
        // One picture holds both earrings' layer for a card, so unlike the brows and eye layers
        // this step needs a single list and no mirrored side.
        layers.erhuanSR = List(StepMgr.ErHuan, MakeUpLookArt.EarringStyles, MakeUpLookArt.Earrings, face, MakeUpArt.OnFace(MakeUpLookArt.EarringAt), MakeUpArt.EarringOrder);
        layers.yanjingSR = List(StepMgr.YanJing, MakeUpLookArt.GlassesStyles, MakeUpLookArt.Glasses, face, MakeUpArt.OnFace(MakeUpLookArt.GlassesAt), MakeUpArt.GlassesOrder);
        return client;
    }

    /// <summary>A hairstyle: the hair behind her head, with its fringe over her face as a child, so both show and hide together.</summary>
    private static SpriteRenderer Hair(string name, Sprite back, Sprite fringe, Transform root, bool hidden)
    {
        // The back hair lands at (0, 7.9) on her root: the face picture's 7.4 plus the offset of
        // 0.5.
        var hair = Place(name, back, root, MakeUpArt.FacePosition + HairBackOffset, MakeUpArt.HairBackOrder);
        // The fringe is a child of the raised back hair, so the offset is subtracted to put it
        // back in the face's frame, 0.8 face units above the centre (y is down there).
        Place(name + "Fringe", fringe, hair.transform, MakeUpArt.OnFace(new Vector2(0, -0.8f)) - HairBackOffset, MakeUpArt.FringeOrder);
        return hidden ? Hidden(hair) : hair;
    }

    /// <summary>A hidden layer per card at one place, named after the step and the card's number.</summary>
    private static List<SpriteRenderer> List<T>(string step, T[] styles, Func<T, Sprite> picture, Transform parent, Vector3 at, int order) =>
        [.. styles.Select((s, i) => Hidden(Place($"{step}_{i}", picture(s), parent, at, order)))];

    /// <summary>A hidden layer per card on each side: her right one drawn as painted, her left one mirrored.</summary>
    private static (List<SpriteRenderer> right, List<SpriteRenderer> left) Pairs<T>(string step, T[] styles, Func<T, Sprite> picture, Transform face, Vector2 rightSide, int order)
    {
        // ToList matters: Pair creates objects, and the result is read twice below. Left lazy, the
        // query would run once per side and build each pair twice, with right and left taken from
        // different pairs.
        var pairs = styles.Select((s, i) => MakeUpArt.Face.Pair($"{step}_{i}_", picture(s), face, rightSide, order, hidden: true)).ToList();
        return ([.. pairs.Select(p => p.right)], [.. pairs.Select(p => p.left)]);
    }
}
