/*
 * Holds the references to one client's layers and does no work of its own: it has no methods and
 * checks nothing. Other code assigns the public fields and reads them to switch a layer. A reader
 * therefore has to allow for a null field, an empty array and a null element.
 */
namespace Game.Care.Engine.Layers;

/// <summary>
/// Every face and make-up layer of one client, set in the client's scene, so that tools, the blink and role controllers
/// switch layers by field instead of searching the scene. An unset field means the client has no such layer; variant
/// arrays are indexed by the variant number that tools and cards use, and an unset element is a missing variant.
/// </summary>
public sealed class CharacteLayerMode : MonoBehaviour
{
    /// <summary>
    /// Null until assigned, like the other single references here, so test it before use.
    /// </summary>
    public SpriteRenderer? mianBuNiSR;
    public SpriteRenderer? weipanglianSR;
    public SpriteRenderer? zuibaSR;
    public SpriteRenderer? mianmoSR;
    public SpriteRenderer? fenbingSR;
    public SpriteRenderer? liangaoguangSR;
    public SpriteRenderer? biziyinyingSR;
    public SpriteRenderer? bizigaoguangSR;
    public SpriteRenderer? bimaozzSR;
    public SpriteRenderer? yanQiuRightSR;
    public SpriteRenderer? yanQiuLeftSR;
    public SpriteRenderer? yanBaiRightSR;
    public SpriteRenderer? yanBaiLeftSR;
    public SpriteRenderer? yanpiRightSR;
    public SpriteRenderer? yanpiLeftSR;
    public SpriteRenderer? biyanRightSR;
    public SpriteRenderer? biyanLeftSR;
    public SpriteRenderer? shuangyanpiRightSR;
    public SpriteRenderer? shuangyanpiLeftSR;
    /// <summary>
    /// Arrays start empty, not null, so Length can be read at once. An index needs two checks: with
    /// three entries 0 to 2 are valid, yet entry 1 may still be null. Nothing here keeps a Right
    /// array and its Left partner equally long, so check each side.
    /// </summary>
    public SpriteRenderer?[] biyanyingRightSR = [];
    public SpriteRenderer?[] biyanyingLeftSR = [];
    public SpriteRenderer?[] banzhengyanyingRightSR = [];
    public SpriteRenderer?[] banzhengyanyingLeftSR = [];
    public SpriteRenderer?[] zhengdayanyingRightSR = [];
    public SpriteRenderer?[] zhengdayanyingLeftSR = [];
    public SpriteRenderer?[] banzhengyanxianRightSR = [];
    public SpriteRenderer?[] banzhengyanxianLeftSR = [];
    public SpriteRenderer?[] zhengdayanxianRightSR = [];
    public SpriteRenderer?[] zhengdayanxianLeftSR = [];
    public SpriteRenderer?[] biyanxianRightSR = [];
    /// <summary>
    /// Spelt with a small l, unlike the other Left fields; a lookup by name must match it exactly.
    /// </summary>
    public SpriteRenderer?[] biyanxianleftSR = [];
    public SpriteRenderer?[] huameiRightSR = [];
    public SpriteRenderer?[] huameiLeftSR = [];
    public SpriteRenderer? heiyanquanRightSR;
    /// <summary>
    /// A whole object, not a renderer: it is switched with SetActive, and a colour or sprite has to
    /// be reached through its components.
    /// </summary>
    public GameObject? heiyanquanTPRightSR;
    public GameObject? heiyanquanTPLeftSR;
    public SpriteRenderer? youguanglianSR;
    public SpriteRenderer? heiyanquanLeftSR;
    public SpriteRenderer? zuibuxiaciSR;
    public SpriteRenderer? toufapaomoSR;
    public SpriteRenderer? zangtoufaSR;
    public SpriteRenderer? heitouSR;
    public SpriteRenderer? heitoumkSR;
    /// <summary>
    /// A GameObject in spite of its SR ending.
    /// </summary>
    public GameObject? heitoutieSR;
    public SpriteRenderer? srZaLuanMeiMao_LeftSR;
    public SpriteRenderer? srZaLuanMeiMao_RightSR;
    public SpriteRenderer? zuibuchungaoSR;
    public SpriteRenderer?[] shangbanzhengjmRightSR = [];
    public SpriteRenderer?[] shangbanzhengjmLeftSR = [];
    public SpriteRenderer?[] shangzhengdajmRightSR = [];
    public SpriteRenderer?[] shangzhengdajmLeftSR = [];
    public SpriteRenderer?[] sbijmRightSR = [];
    public SpriteRenderer?[] sbijmLeftSR = [];
    public SpriteRenderer?[] xiajmRightSR = [];
    public SpriteRenderer?[] xiajmLeftSR = [];
    public SpriteRenderer?[] doukengSR = [];
    public SpriteRenderer?[] wugouSR = [];
    public SpriteRenderer?[] mianbuzhuangshiSR = [];
    public SpriteRenderer?[] toufaSR = [];
    public SpriteRenderer? toufaoriginalSR;
    public SpriteRenderer? yifuoriginalSR;
    public SpriteRenderer?[] toushiSR = [];
    public SpriteRenderer?[] erhuanSR = [];
    public SpriteRenderer?[] yanjingSR = [];
    public SpriteRenderer?[] xianglianSR = [];
    public SpriteRenderer?[] yifuSR = [];
    /// <summary>
    /// A list, so unlike the arrays it can grow after it is assigned; its size is Count.
    /// </summary>
    public List<SpriteRenderer?> mianWenList = [];
    public SpriteRenderer?[] saihongSR = [];
    public SpriteRenderer?[] kouhongSR = [];
    public SpriteRenderer?[] kouhongzhangSR = [];
    public SpriteRenderer? mianbuSR;
    public SpriteRenderer?[] doudouSR = [];
    public SpriteRenderer?[] zhexiaSR = [];
    public SpriteRenderer?[] zhexiablenderSR = [];
    /// <summary>
    /// Separate from the single shuangyanpiRightSR and shuangyanpiLeftSR; assigning one leaves the
    /// others unchanged.
    /// </summary>
    public SpriteRenderer?[] shuangyanpiSR = [];
    public SpriteRenderer?[] meitongRightSR = [];
    /// <summary>
    /// One renderer, not indexed by variant as the Right and Left arrays beside it are.
    /// </summary>
    public SpriteRenderer? meitongoriginalSR;
    public SpriteRenderer?[] meitongLeftSR = [];
    public SpriteRenderer?[] xiumeiSR = [];
    public SpriteRenderer? shenghuchaSR;
    public SpriteRenderer? qianhuchaSR;
    public SpriteRenderer? paomoSR;
    /// <summary>
    /// A picture, not a scene object: it cannot be switched on or off, only given to a component
    /// that uses it.
    /// </summary>
    public Sprite? mouthzhangmaskSR;
    public Sprite? moutnbimaskSR;
    public GameObject? yanbumaskObjbz;
    public GameObject? yanbumaskObjzd;
    /// <summary>
    /// Holds GameObjects in spite of its SR ending, so its elements have no sprite or colour of
    /// their own.
    /// </summary>
    public GameObject?[] bimaoSR = [];
    public SpriteRenderer? xifagao;
    /// <summary>
    /// Created with the component, so it can be read before anything is assigned.
    /// </summary>
    public InitLayerName _initLayerName = new();
}
