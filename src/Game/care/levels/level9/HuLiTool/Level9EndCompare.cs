using Game.Care.Engine.End;
using Game.Screens;
using Logic.Level9._RoleController;

namespace Logic.Level9.HuLiTool;

/// <summary>
/// The finish screen's comparison: "BeforeRole" is the client with bare lids, beside her as she now is with the
/// painted eye shadow. It counts the finished visit and offers the next pattern for a rewarded advert, unless all
/// have been offered or the treasure chest takes this finish; a declined pattern still joins the cards, locked.
/// </summary>
public sealed class Level9EndCompare : BeforeAfterComparison
{
    public const string TemplateKey = "Level9Prefab/EndCompare.prefab";

    /// <summary>Both pictures frame her face, eyes a little above the middle.</summary>
    public static readonly Vector2 PortraitCentre = new(0, 3.2f);
    public const float PortraitHalfHeight = 6.6f;

    public string curSpriteName = "";
    private int _offeredIndex = -1;

    protected override Vector2 Centre => PortraitCentre;
    protected override float HalfHeight => PortraitHalfHeight;

    public override void OnInit()
    {
        base.OnInit();
        Level9DataModel.FinishCount++;
        int n = Level9DataModel.CurUnlockYanYingIndex;
        if (n > Level9DataModel.LastOfferableYanYing || ConfigMgr.Ins.ConfigModel.shangYe3.baoXiangOpenNum == BaoXiangDataClass.curBaoXiangChongNengNum) return;
        _offeredIndex = n;
        curSpriteName = Level9Patterns.IconName(n);
        ResMgr.LoadSprite(BaseEndCompare.IconAtlasKey(9), curSpriteName, icon =>
        {
            if (!this.IsAlive() || icon is null) return;
            UIMgr.Current.OnOpen<PropsUnlockUI>(new PropsUnlockUI.Args(icon, OnRewardAdGet, OnCancelGet));
        });
    }

    protected override Component? Ready(Transform before) =>
        before.GetComponent<SkeletonAnimation>() is not null && Role9Controller.Ins.IsAlive() ? Role9Controller.Ins!.mainAnim : null;

    public void OnRewardAdGet()
    {
        IconDataClass.SetToolUnlock(curSpriteName, true);
        Level9DataModel.SetYanYingUnlock(_offeredIndex);
        Level9DataModel.CurUnlockYanYingIndex++;
    }

    public void OnCancelGet() => Level9DataModel.CurUnlockYanYingIndex++;

    [AssetBuilder(TemplateKey)]
    private static GameObject Build(Transform? parent) => BeforeRoleComparison.Build<Level9EndCompare>(parent, Role9Skeleton.Build());
}
