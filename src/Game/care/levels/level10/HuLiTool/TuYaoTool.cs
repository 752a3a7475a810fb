using System.Collections;
using Core.Extension;
using Game.Care.Engine.Scenes;
using Game.Care.Engine.Tools;
using Game.Screens;
using Logic.Global;

namespace Logic.Level10.HuLiTool;

/// <summary>
/// Medicine on the back of her head: the camera closes in and the close-up fades in; the player holds while the
/// bottle dabs drops along the parting, then holds again, the hint hand showing, while the swab rubs them in.
/// Neither hold has a point of no return: letting go always freezes it. Each hint steps aside while the finger is
/// down, so it never hides the bottle or the swab at work, and comes back when the finger lifts too early. When the
/// step finishes the red patch on her face is gone.
/// </summary>
public sealed class TuYaoTool : Role10BaseTool
{
    public const float CameraSize = 5, CameraSeconds = 0.5f;
    public static readonly Vector2 CameraFocus = new(0, 0.35f);
    public const float FadeSeconds = 2, MoveSeconds = 0.5f, MoveInY = -0.45f;

    public GameObject? objMianBang;
    public AudioClip? soundMoYao, soundMianBangCaShi;

    private GameObject? _hint;

    public override void OnInit()
    {
        base.OnInit();
        objMianBang?.SetActive(false);
        if (objMianBang is not null) DragTarget = objMianBang.transform;
        GameCamera.Current.Set(CameraSize, CameraFocus, CameraSeconds, () => { if (this.IsAlive()) FadeInCloseUp(); });
    }

    private void FadeInCloseUp()
    {
        if (Role10 is not { spHouNaoShao: { } closeUp } role) return;
        closeUp.gameObject.SetActive(true);
        SkelAnimExtension.FadeIn(closeUp, FadeSeconds, () =>
        {
            if (!this.IsAlive()) return;
            StartCoroutine(StartTuYao(closeUp));
            if (role.spBeiMian.IsAlive()) role.spBeiMian!.gameObject.SetActive(false);
        });
    }

    private IEnumerator StartTuYao(SkeletonAnimation closeUp)
    {
        var role = Role10!;
        yield return Complete(SkelAnimExtension.SetAnimation(closeUp, HouNaoShaoSkeleton.BottleIn));
        yield return HoldWithHint(closeUp, HouNaoShaoSkeleton.Dab, soundMoYao, role.objHouNaoShaoSlideGuide);
        yield return Complete(SkelAnimExtension.SetAnimation(closeUp, HouNaoShaoSkeleton.BottleOut));
        objMianBang?.SetActive(true);
        yield return MoveIn(null, MoveSeconds, 0, MoveInY, isSetShow: false);
        _hint = UIMgr.Current.GetUI<GameUI>()?.animWuXianShou;
        yield return HoldWithHint(closeUp, HouNaoShaoSkeleton.Rub, soundMianBangCaShi, _hint);
        SkelAnimExtension.SetAnimation(closeUp, HouNaoShaoSkeleton.SwabOut);
        _hint = null;
        MoveOut(null, MoveSeconds);
        EventMgr.Notify(EStep.OnStepFinish);
    }

    /// <summary>Plays the held animation to its end, its hint showing only while the finger is up.</summary>
    private IEnumerator HoldWithHint(SkeletonAnimation closeUp, string animation, AudioClip? sound, GameObject? hint)
    {
        var entry = PressPlayAnimation(closeUp, animation, "", sound, null).Entry;
        while (!entry.IsComplete)
        {
            hint?.SetActive(!Input.GetMouseButton(0));
            yield return null;
        }
        hint?.SetActive(false);
    }

    public override void OnStepFinish(ITuple? obj)
    {
        base.OnStepFinish(obj);
        if (Role10?.spZhengMian is { } front && front.IsAlive()) SkelAnimExtension.CloseSlot(front, ZhengMianSkeleton.RedPatch);
    }

    /// <summary>Leaving during the rub takes the hint hand with the tool.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        _hint?.SetActive(false);
    }

    private static WaitUntil Complete(TrackEntry entry) => new(() => entry.IsComplete);

    [AssetBuilder("Level10Prefab/Tool/TuYaoTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<TuYaoTool>(parent);
        var swab = LevelSceneKit.Place("MianBang", Level10NeckArt.Swab(), tool.transform, Vector3.zero, ToolTemplate.ToolOrder);
        swab.transform.localRotation = 20;
        WorkingEnd.Declare(swab.transform, new Vector2(0, 1.2f));
        tool.objMianBang = swab.gameObject;
        tool.soundMoYao = Level10Sounds.Dab;
        tool.soundMianBangCaShi = Level10Sounds.Swab;
        return tool.gameObject;
    }
}
