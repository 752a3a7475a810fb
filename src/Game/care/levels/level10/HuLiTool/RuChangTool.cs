using Game.Care.Engine.Art;
using Logic.Global;
using Core.Extension;
using Game.Care.Engine.Tools;
using Game.Screens;

namespace Logic.Level10.HuLiTool;

/// <summary>
/// The entrance: the loading screen goes and the client scratches her head with one hand, then with both while she
/// tells the player in a dialogue; either answer cuts to the opening close-up of her itchy scalp, and when it ends
/// the next step starts by itself, without the next button.
/// </summary>
public sealed class RuChangTool : BaseTool
{
    public const string LeftTextId = "ID_208";
    public const string RightTextId = "ID_209";
    public const float OneHandVolume = 0.3f;

    public AudioClip? soundDanShouZhua;
    public AudioClip? soundShuangShouZhua;

    private AudioSource? _scratching;

    public override void OnInit()
    {
        base.OnInit();
        UIMgr.Current.OnClose<LoadUI>();
        if (Role10 is not { spZhengMian: { } front })
        {
            Debug.LogError("RuChangTool: the level has no client.");
            return;
        }
        _scratching = soundDanShouZhua is null ? null : AudioMgr.Ins.PlaySound(soundDanShouZhua, OneHandVolume, loop: true);
        // her scratching moves her hands and head a pixel or two a frame: posed as her breathing is, it looks the
        // same, and the frames between leave her as she was
        var oneHand = SkelAnimExtension.SetAnimation(front, ZhengMianSkeleton.OneHand);
        oneHand.PoseStep = ClientSkeletonLayout.BreathPoseStep;
        oneHand.Complete += _ =>
        {
            if (!this.IsAlive()) return;
            AudioMgr.Ins.StopSound(_scratching);
            _scratching = soundShuangShouZhua is null ? null : AudioMgr.Ins.PlaySound(soundShuangShouZhua, 1, loop: true);
            SkelAnimExtension.SetAnimation(front, ZhengMianSkeleton.BothHands, isLoop: true).PoseStep = ClientSkeletonLayout.BreathPoseStep;
            UIMgr.Current.OnOpen<SelectUI>(new SelectUI.Args(OnChoice, LeftTextId, RightTextId));
        };
    }

    private void OnChoice()
    {
        if (!this.IsAlive()) return;
        GameCamera.Current.Set(KaiChangSkeleton.CameraSize, KaiChangSkeleton.Place, 0);
        AudioMgr.Ins.StopSound(_scratching);
        _scratching = null;
        // a posed entry holds while the camera moves, and her scratching goes on through the next step's close-in
        if (Role10?.spZhengMian is { } front && front.IsAlive() && front.AnimationState.GetCurrent(0) is { } scratch) scratch.PoseStep = 0;
        if (Role10?.spKaiChang is not { } opening)
        {
            Leave();
            return;
        }
        KaiChangSkeleton.Play(opening).Complete += _ =>
        {
            Destroy(opening.gameObject);
            if (this.IsAlive()) Leave();
        };
    }

    private void Leave()
    {
        EventMgr.Notify(EStep.OnStartNextStep);
        UnloadTool();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        AudioMgr.Ins.StopSound(_scratching);
        _scratching = null;
    }

    [AssetBuilder("Level10Prefab/Tool/RuChangTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<RuChangTool>(parent);
        tool.soundDanShouZhua = Level10Sounds.ScratchOneHand;
        tool.soundShuangShouZhua = Level10Sounds.ScratchBothHands;
        return tool.gameObject;
    }
}
