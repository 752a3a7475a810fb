using System.Collections;
using Core.Extension;
using Game.Care.Engine.Tools;
using Logic.Global;

namespace Logic.Level10.HuLiTool;

/// <summary>
/// Clips and the nape: under the transition she is seen from behind; her left lock lifts and the player drags a
/// clip to its point (within 2 units), then the right lock and a clip to its point (within 1); the camera closes
/// in on her nape and the player holds the comb's stroke to its end.
/// </summary>
public sealed class ShuTouHouTool : Role10BaseTool
{
    public const float LiftVolume = 0.3f;
    public const float LeftReach = 2, RightReach = 1;
    public const float NapeCameraSize = 7, NapeCameraSeconds = 0.5f;
    public const float MoveInSeconds = 0.5f, MoveInY = -0.45f;

    /// <summary>How far round a clip's picture a press still takes hold of it, in units.</summary>
    public const float GrabMargin = 0.3f;

    private bool _held;

    public GameObject? objLeftQiaZi, objRightQiaZi;
    public AudioClip? soundXianTouFa, soundDaiQiaZi, soundShuXiaTouPi;

    public override void OnInit()
    {
        base.OnInit();
        objLeftQiaZi?.SetActive(false);
        objRightQiaZi?.SetActive(false);
        Role10?.PlayGuoChang(() => { if (this.IsAlive()) StartCoroutine(StartJiaLeftTuFa()); });
    }

    private IEnumerator StartJiaLeftTuFa()
    {
        var role = Role10!;
        GameCamera.Current.Set(Level10Module.StartCameraSize, Vector2.zero, 0);
        role.ShowOnly(role.spBeiMian);
        yield return Clip(role.spBeiMian!, BeiMianSkeleton.LiftLeft, objLeftQiaZi, role.objLeftFaQiaOutline, LeftReach, BeiMianSkeleton.ClipLeftOn,
            () => StartCoroutine(StartJiaRightTouFa()));
    }

    private IEnumerator StartJiaRightTouFa()
    {
        var role = Role10!;
        yield return Clip(role.spBeiMian!, BeiMianSkeleton.LiftRight, objRightQiaZi, role.objRightFaQiaOutline, RightReach, BeiMianSkeleton.ClipRightOn,
            () => StartCoroutine(StartShuHouNaoShao()));
    }

    /// <summary>A clip moves only while the finger that pressed on it holds it; a drag begun elsewhere leaves it lying.</summary>
    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0)) _held = PressedOnClip();
        else if (!Input.GetMouseButton(0)) _held = false;
        if (_held || !Input.GetMouseButton(0)) base.Update();
    }

    private bool PressedOnClip()
    {
        var clip = objLeftQiaZi is { activeInHierarchy: true } ? objLeftQiaZi : objRightQiaZi is { activeInHierarchy: true } ? objRightQiaZi : null;
        if (clip?.GetComponent<SpriteRenderer>() is not { } picture || GameCamera.Current.gameCamera is not { } camera) return false;
        var finger = camera.ScreenToWorldPoint(Input.mousePosition);
        var area = picture.bounds;
        return finger.x >= area.min.x - GrabMargin && finger.x <= area.max.x + GrabMargin && finger.y >= area.min.y - GrabMargin && finger.y <= area.max.y + GrabMargin;
    }

    /// <summary>The lock lifts; the clip comes in and, brought within reach of its point, goes on; then <paramref name="next"/>.</summary>
    private IEnumerator Clip(SkeletonAnimation back, string lift, GameObject? clip, GameObject? point, float reach, string clipOn, Action next)
    {
        if (soundXianTouFa is not null) AudioMgr.Ins.PlaySound(soundXianTouFa, LiftVolume);
        var lifting = SkelAnimExtension.SetAnimation(back, lift);
        yield return new WaitUntil(() => lifting.IsComplete);
        clip?.SetActive(true);
        yield return MoveIn(null, MoveInSeconds, 0, MoveInY);
        if (point is null) yield break;
        point.SetActive(true);
        StartDistanceCheck(point.transform, reach, () =>
        {
            if (soundDaiQiaZi is not null) AudioMgr.Ins.PlaySound(soundDaiQiaZi, 1);
            clip?.SetActive(false);
            point.SetActive(false);
            SkelAnimExtension.SetAnimation(back, clipOn).Complete += _ => { if (this.IsAlive()) next(); };
        }, isLoadDotline: true, isAutoAdsorption: false);
    }

    /// <summary>The nape stroke goes on only while the finger holds; the HUD's bar fills with it, so the player sees
    /// the hold is still needed after the comb has reached the arrow's tip.</summary>
    private IEnumerator StartShuHouNaoShao()
    {
        var role = Role10!;
        var back = role.spBeiMian!;
        yield return GameCamera.Current.Set(NapeCameraSize, BeiMianSkeleton.Nape, NapeCameraSeconds);
        var comingIn = SkelAnimExtension.SetAnimation(back, BeiMianSkeleton.CombIn);
        yield return new WaitUntil(() => comingIn.IsComplete);
        role.objHouBeiSlideGuide?.SetActive(true);
        TrackEntry? stroke = null;
        void ShowHold()
        {
            if (stroke is { Animation.Duration: > 0 } e) EventMgr.Notify(EGameUI.UpdateProgress, ValueTuple.Create(Math.Min(1, e.TrackTime / e.Animation.Duration)));
        }
        var (task, entry) = PressPlayAnimation(back, BeiMianSkeleton.Stroke, "", null, ShowHold);
        stroke = entry;
        EventMgr.Notify(EGameUI.UpdateProgress, ValueTuple.Create(0f));
        yield return task;
        EventMgr.Notify(EGameUI.UpdateProgress, ValueTuple.Create(1f));
        EventMgr.Notify(EGameUI.HideProgress);
        if (soundShuXiaTouPi is not null) AudioMgr.Ins.PlaySound(soundShuXiaTouPi, 1);
        role.objHouBeiSlideGuide?.SetActive(false);
        SkelAnimExtension.SetAnimation(back, BeiMianSkeleton.CombOut);
        EventMgr.Notify(EStep.OnStepFinish);
    }

    [AssetBuilder("Level10Prefab/Tool/ShuTouHouTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<ShuTouHouTool>(parent);
        tool.objLeftQiaZi = ClipArt("LeftQiaZi", tool.transform);
        tool.objRightQiaZi = ClipArt("RightQiaZi", tool.transform);
        tool.soundXianTouFa = Level10Sounds.LiftHair;
        tool.soundDaiQiaZi = Level10Sounds.ClipOn;
        tool.soundShuXiaTouPi = Level10Sounds.Comb;
        return tool.gameObject;
    }

    /// <summary>A clip as the player holds it, jaws up towards her hair, their tip the working end.</summary>
    private static GameObject ClipArt(string name, Transform parent)
    {
        var clip = Game.Care.Engine.Scenes.LevelSceneKit.Place(name, Level10ToolArt.Clip(), parent, Vector3.zero, ToolTemplate.ToolOrder);
        clip.transform.localScale = Vector3.one * 2.6f;
        clip.transform.localRotation = -90;
        WorkingEnd.Declare(clip.transform, new Vector2(-Level10ToolArt.ClipWidth / 200f + 0.12f, 0.12f));
        return clip.gameObject;
    }
}
