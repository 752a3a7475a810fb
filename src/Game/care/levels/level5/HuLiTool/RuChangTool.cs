using Core.Extension;
using Game.Care.Engine.Art;
using Game.Care.Engine.Roles;
using Game.Care.Engine.Tools;
using Game.Screens;
using Logic.Level5._RoleController;

namespace Logic.Level5.HuLiTool;

/// <summary>
/// The entrance: the loading screen goes and the client walks in, then stands swaying while the optional dialogue
/// asks the player; the level target shows, she takes her place again two seconds into it (or at its end, if it is
/// shorter), and the next step starts by itself.
/// </summary>
public sealed class RuChangTool : BaseTool
{
    public const string LeftTextId = "ID_23";
    public const string RightTextId = "ID_24";
    public const float ShowClientDelay = 2f;

    public SkeletonAnimation? _animRuChang;
    public SkeletonAnimation? _animLevelTarget;

    public override void OnInit()
    {
        base.OnInit();
        var role = Role5Controller.Ins;
        _animRuChang = role?.animRuChang;
        _animLevelTarget = role?.animLevelTarget;
        UIMgr.Current.OnClose<LoadUI>();
        if (role.IsAlive()) role!.Hide();
        if (_animRuChang is null)
        {
            Debug.LogError("RuChangTool: the scene has no entrance; on to the level target.");
            Continue();
            return;
        }
        SkelAnimExtension.SetAnimation(_animRuChang, EntranceSkeleton.WalkIn).Complete += _ =>
        {
            if (!this.IsAlive()) return;
            // her slow sway, posed at an idle's pose step
            SkelAnimExtension.SetAnimation(_animRuChang, EntranceSkeleton.Stand, isLoop: true).PoseStep = ClientSkeletonLayout.IdlePoseStep;
            if (ConfigMgr.Ins.ConfigModel.shangYe3.huDongIsOpen)
                UIMgr.Current.OnOpen<SelectUI>(new SelectUI.Args(() => { if (this.IsAlive()) Continue(); }, LeftTextId, RightTextId));
            else Continue();
        };
    }

    private void Continue()
    {
        if (_animRuChang.IsAlive()) _animRuChang!.gameObject.SetActive(false);
        this.After(ShowClientDelay, ShowClient);
        if (_animLevelTarget is not { } banner)
        {
            Leave();
            return;
        }
        banner.gameObject.SetActive(true);
        SkelAnimExtension.SetAnimation(banner, LevelTargetBanner.AnimationName).Complete += _ =>
        {
            if (this.IsAlive()) Leave();
        };
    }

    private static void ShowClient()
    {
        if (Role5Controller.Ins.IsAlive()) Role5Controller.Ins!.Show();
    }

    /// <summary>The timer that shows her ends with this tool, so a level target shorter than its delay shows her here.</summary>
    private void Leave()
    {
        ShowClient();
        EventMgr.Notify(EStep.OnStartNextStep);
        UnloadTool();
    }

    public override void UnloadTool()
    {
        if (_animRuChang.IsAlive()) Destroy(_animRuChang!.gameObject);
        if (_animLevelTarget.IsAlive()) Destroy(_animLevelTarget!.gameObject);
        base.UnloadTool();
    }

    [AssetBuilder("Level5Prefab/Tool/RuChangTool.prefab")]
    private static GameObject Build(Transform? parent) => ToolTemplate.Create<RuChangTool>(parent).gameObject;
}
