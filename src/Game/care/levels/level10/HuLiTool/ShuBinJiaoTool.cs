using Logic.Global;
using System.Collections;
using Core.Extension;
using Game.Care.Engine.Tools;
using Logic.Level10._RoleController;

namespace Logic.Level10.HuLiTool;

/// <summary>
/// Combing the temple: under the black transition the camera cuts to her side and the comb comes in; the player
/// holds to comb the hair back over her ear, committed at "finish"; the step ends as the comb leaves.
/// </summary>
public sealed class ShuBinJiaoTool : Role10BaseTool
{
    public const float CameraSize = 8;

    public AudioClip? soundShuXiaTouPi;

    public override void OnInit()
    {
        base.OnInit();
        Role10?.PlayGuoChang(() => { if (this.IsAlive()) AtBlack(); });
    }

    private void AtBlack()
    {
        if (Role10 is not { spCeMian: { } side } role) return;
        GameCamera.Current.Set(CameraSize, Vector2.zero, 0);
        role.ShowOnly(side);
        SkelAnimExtension.SetAnimation(side, CeMianSkeleton.CombIn).Complete += _ =>
        {
            if (this.IsAlive()) StartCoroutine(StartShuBinJiao(side, role));
        };
    }

    private IEnumerator StartShuBinJiao(SkeletonAnimation side, Role10Controller role)
    {
        role.objCeMianSlideGuide?.SetActive(true);
        var (task, entry) = PressPlayAnimation(side, CeMianSkeleton.Stroke, CeMianSkeleton.FinishEvent, null, null);
        entry.Event += (_, e) =>
        {
            if (e.Name != CeMianSkeleton.FinishEvent || !this.IsAlive()) return;
            if (soundShuXiaTouPi is not null) AudioMgr.Ins.PlaySound(soundShuXiaTouPi, 1);
            role.objCeMianSlideGuide?.SetActive(false);
        };
        yield return task;
        SkelAnimExtension.SetAnimation(side, CeMianSkeleton.CombOut);
        EventMgr.Notify(EStep.OnStepFinish);
    }

    [AssetBuilder("Level10Prefab/Tool/ShuBinJiaoTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<ShuBinJiaoTool>(parent);
        tool.soundShuXiaTouPi = Level10Sounds.Comb;
        return tool.gameObject;
    }
}
