using Core.Extension;
using Game.Care.Engine.Roles;
using Game.Care.Engine.Tools;
using Game.Screens;
using Logic.Level3._RoleController;

namespace Logic.Level3.HuLiTool;

/// <summary>
/// The entrance: the loading screen goes and the client winces at her sore lips; she says so in a dialogue the
/// player answers; the level target shows, and the next step starts by itself, with the client put away until it
/// brings her back.
/// </summary>
public sealed class RuChangTool : BaseTool
{
    public const string LeftTextId = "ID_200";
    public const string RightTextId = "ID_201";

    private SkeletonAnimation? _levelTarget;

    public override void OnInit()
    {
        base.OnInit();
        UIMgr.Current.OnClose<LoadUI>();
        if (Role3Controller.Ins is not { } role)
        {
            Debug.LogError("RuChangTool: the level has no client.");
            return;
        }
        _levelTarget = role.animLevelTarget;
        role.RefreshFace();
        role.SetAnimation(Role3Skeleton.Pain).Complete += _ =>
        {
            if (this.IsAlive()) UIMgr.Current.OnOpen<SelectUI>(new SelectUI.Args(OnChoice, LeftTextId, RightTextId));
        };
    }

    private void OnChoice()
    {
        if (!this.IsAlive()) return;
        if (_levelTarget is not { } banner)
        {
            Leave();
            return;
        }
        banner.gameObject.SetActive(true);
        SkelAnimExtension.SetAnimation(banner, LevelTargetBanner.AnimationName).Complete += _ =>
        {
            Destroy(banner.gameObject);
            if (this.IsAlive()) Leave();
        };
    }

    /// <summary>The step machine takes the tool away at the next step; the client waits hidden until step 1 shows her.</summary>
    private void Leave()
    {
        EventMgr.Notify(EStep.OnStartNextStep);
        UnloadTool();
        if (Role3Controller.Ins.IsAlive()) Role3Controller.Ins!.Hide();
    }

    [AssetBuilder("Level3Prefab/Tool/RuChangTool.prefab")]
    private static GameObject Build(Transform? parent) => ToolTemplate.Create<RuChangTool>(parent).gameObject;
}
