using Logic.Global;
using Core.Extension;
using Game.Care.Engine.Roles;
using Game.Care.Engine.Tools;
using Game.Screens;
using Logic.Level1._RoleController;

namespace Logic.Level1.HuLiTool;

/// <summary>
/// The entrance: the loading screen goes, the client peeks in and walks to her seat, the camera comes close to her
/// face and the level target shows; then the next step starts by itself. The player only watches.
/// </summary>
public sealed class RuChangTool : BaseTool
{
    public const float PauseAfterOpening = 1f;
    public const float ZoomSeconds = 1f;

    public override void OnInit()
    {
        base.OnInit();
        UIMgr.Current.OnClose<LoadUI>();
        var role = Role1Controller.Ins;
        if (role is null)
        {
            Debug.LogError("RuChangTool: the level has no client.");
            return;
        }
        role.RefreshFace();
        role.SetAnimation(Role1Skeleton.Opening).Complete += _ => this.After(PauseAfterOpening, () => WalkIn(role));
    }

    private void WalkIn(Role1Controller role) =>
        AfterAnimation(role.SetAnimation(Role1Skeleton.WalkIn), () =>
        {
            GameCamera.Current.Set(GameCamera.SizeOf(CameraSizeType.Size10), role.roleLayers.mianBuCenter!.position, ZoomSeconds, () => ShowLevelTarget(role));
        });

    private void ShowLevelTarget(Role1Controller role)
    {
        if (!this.IsAlive()) return;
        if (role.animLevelTarget is not { } banner)
        {
            EventMgr.Notify(EStep.OnStartNextStep);
            return;
        }
        banner.gameObject.SetActive(true);
        SkelAnimExtension.SetAnimation(banner, LevelTargetBanner.AnimationName).Complete += _ =>
        {
            banner.gameObject.SetActive(false);
            if (this.IsAlive()) EventMgr.Notify(EStep.OnStartNextStep);
        };
    }

    [AssetBuilder("Level1Prefab/Tool/RuChangTool.prefab")]
    private static GameObject Build(Transform? parent) => ToolTemplate.Create<RuChangTool>(parent).gameObject;
}
