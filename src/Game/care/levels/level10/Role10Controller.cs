using Core.Extension;
using Game.Care.Engine.Art;
using Game.Care.Engine.Roles;

namespace Logic.Level10._RoleController;

/// <summary>
/// The client of care level 10, the one instance every tool reaches: her six views (front, crown, side, back,
/// back of the head close, the opening), shown one at a time; the dry and wet hair slots of the front view; the
/// picture layers (flakes, foam, ointment); the black cover of the level's transitions; the hints and targets
/// the steps show; her pimples; the salon and the washing place.
/// </summary>
public sealed class Role10Controller : BaseRoleController<Role10Controller>
{
    public const float GuoChangSeconds = 1;

    /// <summary>The black cover's fades are posed thirty times a second: they look the same, and the screen under them is redrawn every other frame.</summary>
    public const float GuoChangPoseStep = 1 / 30f;

    public SkeletonAnimation? spZhengMian, spTouDing, spCeMian, spBeiMian, spHouNaoShao, spKaiChang;

    public readonly List<string> allGanTouFa = [ZhengMianSkeleton.Fringe, ZhengMianSkeleton.HairBack];
    public readonly List<string> allShiTouFa = [ZhengMianSkeleton.FringeWet, ZhengMianSkeleton.HairBackWet];
    public readonly List<Slot> allGanFaSlot = new();
    public readonly List<Slot> allShiFaSlot = new();

    public SpriteRenderer? srTouPiXie, srTouPaoMo, srYaoGao, srBlackBg;

    public GameObject? objTouOutline, objTouDingUpSlideGuide, objTouDingDownSlideGuide, objCeMianSlideGuide;
    public GameObject? objLeftFaQiaOutline, objRightFaQiaOutline, objHouBeiSlideGuide, objYaoGaoOutline, objYaoGaoFlipGuide;
    public GameObject? objHouNaoShaoSlideGuide, objDouNongOutline;
    public Transform? transMianZhiParent;

    public readonly List<SkeletonAnimation> allBaiTouAnim = new();
    public readonly List<GameObject> allBaiTouOutline = new();
    public readonly List<SkeletonAnimation> allHeiTouAnim = new();
    public readonly List<GameObject> allHeiTouOutline = new();

    public GameObject? objMainBg, objXiTouBg;

    public override void OnInit()
    {
        base.OnInit();
        if (spZhengMian is not { } front) return;
        SkelAnimExtension.FadeOut(front, allShiTouFa, 0);
        allGanFaSlot.Clear();
        allShiFaSlot.Clear();
        foreach (var name in allGanTouFa) if (front.Skeleton.FindSlot(name) is { } slot) allGanFaSlot.Add(slot);
        foreach (var name in allShiTouFa) if (front.Skeleton.FindSlot(name) is { } slot) allShiFaSlot.Add(slot);
        foreach (var slot in allGanFaSlot) slot.A = 1;
        foreach (var slot in allShiFaSlot) slot.A = 0;
    }

    /// <summary>Her breathing, posed at the breathing's own pose step.</summary>
    public override void PlayIdleAnim()
    {
        if (spZhengMian.IsAlive()) SkelAnimExtension.SetAnimation(spZhengMian!, ZhengMianSkeleton.Idle, isLoop: true).PoseStep = ClientSkeletonLayout.BreathPoseStep;
    }

    /// <summary>
    /// The screen goes black over a second; at full black <paramref name="cb"/> runs and the black clears over the
    /// next. The wait holds until the screen is black. The fades are bound to the cover, so leaving mid-way is safe.
    /// </summary>
    public IWaitHandle PlayGuoChang(Action? cb)
    {
        bool black = false;
        if (srBlackBg is not { } cover)
        {
            cb?.Invoke();
            return new WaitUntil(() => true);
        }
        Tween.To(() => cover.color.a, a => cover.color = new Color(0, 0, 0, a), 1, GuoChangSeconds).SetPoseStep(GuoChangPoseStep).SetLink(cover.gameObject).OnComplete(() =>
        {
            black = true;
            Tween.To(() => cover.color.a, a => cover.color = new Color(0, 0, 0, a), 0, GuoChangSeconds).SetPoseStep(GuoChangPoseStep).SetLink(cover.gameObject);
            cb?.Invoke();
        });
        return new WaitUntil(() => black);
    }

    public void OpenEye()
    {
        if (spZhengMian.IsAlive()) SkelAnimExtension.SetAnimation(spZhengMian!, ZhengMianSkeleton.OpenEyes);
    }

    public void CloseEye()
    {
        if (spZhengMian.IsAlive()) SkelAnimExtension.SetAnimation(spZhengMian!, ZhengMianSkeleton.CloseEyes);
    }

    /// <summary>Shows <paramref name="view"/> and hides every other view of her.</summary>
    public void ShowOnly(SkeletonAnimation? view)
    {
        foreach (var each in new[] { spZhengMian, spTouDing, spCeMian, spBeiMian, spHouNaoShao })
            if (each.IsAlive()) each!.gameObject.SetActive(each == view);
    }
}
