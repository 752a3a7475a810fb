/*
 * Saves make-up cards for one client, enters the mode with her and reads which sprite renderer of
 * each layer list is active. The cards go in between creating the session and calling Enter,
 * because Enter waits until she is in and the layers are read from then on. Shown turns a list
 * into one number, so a whole face compares as an array of indices. The half-open and open eyes
 * come from calling BanZhengYan and ZhengDaYan on the layers directly, with no eye tool at work.
 */
using Game.MakeUp;

namespace Game.Tests.MakeUp;

/// <summary>A client's layers: her saved make-up restored when she comes in, and her eyes half open while an eye tool works and wide open after.</summary>
public sealed class RoleLayerModeTests
{
    private const string Role = "juese_15";

    /// <summary>
    /// Reads the object's own flag, so an inactive parent makes no difference; a null layer throws
    /// instead of counting as hidden.
    /// </summary>
    private static bool On(SpriteRenderer? layer) => layer!.gameObject.activeSelf;

    /// <summary>Which layer of a list shows; -1 for none.</summary>
    private static int Shown(List<SpriteRenderer> list) => list.FindIndex(l => l.gameObject.activeSelf) is var i && list.Count(l => l.gameObject.activeSelf) <= 1 ? i : -2;

    /// <summary>
    /// Card numbers count from 0 and are the index Shown later reports for the layer.
    /// </summary>
    private static void Save(params (string step, int card)[] applied)
    {
        foreach (var (step, card) in applied) ProgressMgr.Ins.SetMakeUpIndex(Role, step, card);
    }

    [Fact]
    public void Her_saved_make_up_comes_back_with_open_eyes_and_new_hair_and_clothes_in_place_of_her_own()
    {
        using var m = new MakeUpSession();
        Save((StepMgr.SaiHong, 1), (StepMgr.YanYing, 2), (StepMgr.YanXian, 0), (StepMgr.JiaJieMao, 3), (StepMgr.HuaMei, 1), (StepMgr.KouHong, 2),
            (StepMgr.MeiTong, 0), (StepMgr.TouFa, 1), (StepMgr.YiFu, 2), (StepMgr.TouShi, 3), (StepMgr.ErHuan, 0), (StepMgr.XiangLian, 1), (StepMgr.YanJing, 2), (StepMgr.MianWen, 3));
        m.Enter(Role);
        var l = MakeUpSession.Layers;
        // Expected and actual values pair up by position. Card 2 of YanYing shows as 2 in both
        // zhengdayanying lists while the banzhengyanying ones stay at -1; card 2 of KouHong lands
        // in kouhongzhangSR and leaves kouhongSR at -1.
        Assert.Equal([1, 2, 2, -1, -1, 0, 0, 3, 3, -1, -1, 1, 1, -1, 2, 0, 1, 2, 3, 0, 1, 2, 3],
            [Shown(l.saihongSR), Shown(l.zhengdayanyingLeftSR), Shown(l.zhengdayanyingRightSR), Shown(l.banzhengyanyingLeftSR), Shown(l.banzhengyanyingRightSR),
             Shown(l.zhengdayanxianLeftSR), Shown(l.zhengdayanxianRightSR), Shown(l.shangzhengdajmLeftSR), Shown(l.xiajmRightSR), Shown(l.shangbanzhengjmLeftSR), Shown(l.banzhengyanxianRightSR),
             Shown(l.huameiLeftSR), Shown(l.huameiRightSR), Shown(l.kouhongSR), Shown(l.kouhongzhangSR), Shown(l.meitongLeftSR), Shown(l.toufaSR), Shown(l.yifuSR),
             Shown(l.toushiSR), Shown(l.erhuanSR), Shown(l.xianglianSR), Shown(l.yanjingSR), Shown(l.mianWenList)]);
        Assert.Equal(0, Shown(l.meitongRightSR));
        Assert.Equal((false, false, false, false, true), (On(l.yanpiLeftSR), On(l.yanpiRightSR), On(l.toufaoriginalSR), On(l.yifuoriginalSR), On(l.yanBaiLeftSR)));
    }

    [Fact]
    public void Half_open_eyes_lower_the_lids_over_the_applied_shadow_liner_and_lashes_and_open_eyes_lift_them_again()
    {
        using var m = new MakeUpSession();
        Save((StepMgr.YanYing, 1), (StepMgr.YanXian, 2), (StepMgr.JiaJieMao, 0));
        m.Enter(Role);
        var l = MakeUpSession.Layers;
        l.BanZhengYan();
        Assert.Equal((true, true), (On(l.yanpiLeftSR), On(l.yanpiRightSR)));
        // The upper lashes move from the shangzhengdajm lists to the shangbanzhengjm ones, but the
        // lower lashes (xiajm) keep card 0 in both eye states.
        Assert.Equal([1, 1, -1, -1, 2, 2, -1, -1, 0, 0, -1, -1, 0, 0],
            [Shown(l.banzhengyanyingLeftSR), Shown(l.banzhengyanyingRightSR), Shown(l.zhengdayanyingLeftSR), Shown(l.zhengdayanyingRightSR),
             Shown(l.banzhengyanxianLeftSR), Shown(l.banzhengyanxianRightSR), Shown(l.zhengdayanxianLeftSR), Shown(l.zhengdayanxianRightSR),
             Shown(l.shangbanzhengjmLeftSR), Shown(l.shangbanzhengjmRightSR), Shown(l.shangzhengdajmLeftSR), Shown(l.shangzhengdajmRightSR), Shown(l.xiajmLeftSR), Shown(l.xiajmRightSR)]);
        l.ZhengDaYan();
        Assert.Equal((false, false), (On(l.yanpiLeftSR), On(l.yanpiRightSR)));
        // Samples one side of each pair except the lower lashes, which are read on both sides.
        Assert.Equal([-1, 1, -1, 2, -1, 0, 0, 0],
            [Shown(l.banzhengyanyingLeftSR), Shown(l.zhengdayanyingRightSR), Shown(l.banzhengyanxianRightSR), Shown(l.zhengdayanxianLeftSR),
             Shown(l.shangbanzhengjmLeftSR), Shown(l.shangzhengdajmRightSR), Shown(l.xiajmLeftSR), Shown(l.xiajmRightSR)]);
    }

    [Fact]
    public void With_only_lashes_saved_half_open_eyes_show_the_lids_and_half_open_lashes_and_keep_the_lower_ones()
    {
        using var m = new MakeUpSession();
        Save((StepMgr.JiaJieMao, 2));
        m.Enter(Role);
        var l = MakeUpSession.Layers;
        l.BanZhengYan();
        // Shadow and liner have no saved card, so half-open eyes must leave their lists at -1 and
        // not fall back to card 0.
        Assert.Equal((true, 2, -1, 2, -1, -1), (On(l.yanpiRightSR), Shown(l.shangbanzhengjmRightSR), Shown(l.shangzhengdajmRightSR), Shown(l.xiajmRightSR),
            Shown(l.banzhengyanyingRightSR), Shown(l.banzhengyanxianRightSR)));
    }

    [Fact]
    public void Without_saved_make_up_she_keeps_her_own_look_with_open_eyes()
    {
        using var m = new MakeUpSession();
        m.Enter(Role);
        var l = MakeUpSession.Layers;
        // Reflection picks up the public sprite lists, so a newly added list is checked too, but
        // the count below then has to be raised.
        var lists = typeof(RoleLayerMode).GetFields().Where(f => f.FieldType == typeof(List<SpriteRenderer>)).Select(f => (List<SpriteRenderer>)f.GetValue(l)!).ToList();
        Assert.Equal(28, lists.Count);
        Assert.All(lists, list => Assert.Equal(4, list.Count));
        Assert.All(lists, list => Assert.Equal(-1, Shown(list)));
        Assert.Equal((true, true, true, true, false, false), (On(l.toufaoriginalSR), On(l.yifuoriginalSR), On(l.yanBaiLeftSR), On(l.yanBaiRightSR), On(l.yanpiLeftSR), On(l.yanpiRightSR)));
    }

    [Fact]
    public void A_saved_card_she_has_no_layer_for_stays_off_with_a_warning()
    {
        using var m = new MakeUpSession();
        // Lists hold four layers, so valid cards run from 0 to 3 and 9 is out of range. The
        // lipstick card checks that one bad entry does not keep another from being restored.
        Save((StepMgr.SaiHong, 9), (StepMgr.KouHong, 1));
        m.Enter(Role);
        Assert.Equal((-1, 1), (Shown(MakeUpSession.Layers.saihongSR), Shown(MakeUpSession.Layers.kouhongzhangSR)));
        Assert.Contains(m.Warnings, w => w.Contains("no layer 9 in step SaiHong", StringComparison.Ordinal));
    }
}
