using System.Collections;
using Core.Extension;
using Game.Care.Engine.Scenes;
using Game.Care.Engine.Tools;
using Logic.Global;
using Logic.Level10._RoleController;

namespace Logic.Level10.HuLiTool;

/// <summary>
/// The pimples on her neck: they fade in as the camera closes in; the player drags the lancet onto each white
/// head, which bursts; the extractor comes back and, dragged onto each pimple, squeezes it for as long as the
/// finger stays down (the bar fills, the tool sinks); then a cotton pad dragged onto the neck wipes the pus away.
/// How many pimples there are is the scene's count.
/// </summary>
public sealed class JiDouTool : Role10BaseTool
{
    public const float PimpleFadeSeconds = 0.5f;
    public const float CameraSize = 5, CameraSeconds = 0.5f;
    public static readonly Vector2 CameraFocus = new(0, -6);
    public const float MoveSeconds = 0.5f, PadMoveInY = -0.45f;
    public const float LanceReach = 1, SqueezeReach = 0.5f, WipeReach = 2;

    /// <summary>
    /// Where the needle and the extractor wait, as a camera point: at the right edge, level with the upper pimples,
    /// the whole tool (its handle reaches up and to the left) clear of every pimple and its ring.
    /// </summary>
    public static readonly Vector2 RestPoint = new(0.75f, 0.1f);

    /// <summary>
    /// How far from the middle of the view, in world units, the tool leans its handle fully toward the middle: a
    /// handle reaching up toward the nearer edge lay under the home button and the gift in the top-left corner.
    /// </summary>
    public const float LeanSpan = 0.8f;

    /// <summary>The squeeze's bar stands beside the pimple it measures, to its right, or to its left where the right would leave the view.</summary>
    public static readonly Vector3 BarBesidePimple = new(2.2f, 0, 0);

    /// <summary>Half the width of the bar's frame, in world units.</summary>
    public const float BarHalfWidth = 1;

    /// <summary>While a squeeze is held the tool sinks and shrinks by these a second, and the bar fills in 1.5 s.</summary>
    public const float SinkPerSecond = 0.07f, ShrinkPerSecond = 0.05f, FillPerSecond = 2f / 3;

    public const float PusFadeSeconds = 2, WipeVolume = 0.5f;

    /// <summary>The pimples the design counts on; the scene's own count decides, and a different one is logged.</summary>
    public const int DesignedPimples = 4;

    public GameObject? objSlideGuide, objMianZhi;
    public AudioClip? soundJiDou, soundZhaDou, soundCaBoZi;

    /// <summary>The current squeeze's progress; it shows inside its frame.</summary>
    public Image? imgProgress;

    private int _finishCount;
    private int _lanced;

    private GameObject? ProgressFrame => imgProgress?.transform.parent?.parent?.gameObject;

    public override void OnInit()
    {
        base.OnInit();
        mainAnim?.gameObject.SetActive(false);
        objMianZhi?.SetActive(false);
        objSlideGuide?.SetActive(false);
        ProgressFrame?.SetActive(false);
        var role = Role10!;
        role.ShowOnly(role.spBeiMian);
        var pimples = role.allBaiTouAnim.Concat(role.allHeiTouAnim).ToList();
        if (pimples.Count != DesignedPimples) Util.Log($"JiDouTool: the neck holds {pimples.Count} pimples, not {DesignedPimples}; all of them are squeezed.");
        foreach (var pimple in pimples)
        {
            pimple.gameObject.SetActive(true);
            SkelAnimExtension.FadeIn(pimple, PimpleFadeSeconds);
        }
        reachArea = ReachOf(role);
        GameCamera.Current.Set(CameraSize, CameraFocus, CameraSeconds, () => { if (this.IsAlive()) StartLancing(); });
    }

    /// <summary>
    /// Where the tools' working ends must go: onto every pimple's ring and the wipe spot. Dragged, a tool keeps its
    /// picture in view but for that reach, so neither the needle nor the pad can be lost beyond the screen's edge.
    /// </summary>
    private static Rect? ReachOf(Role10Controller role)
    {
        var spots = role.allBaiTouOutline.Concat(role.allHeiTouOutline).Append(role.objDouNongOutline).OfType<GameObject>()
            .Select(g => g.transform.position).ToList();
        if (spots.Count == 0) return null;
        return Rect.MinMax(spots.Min(p => p.x), spots.Min(p => p.y), spots.Max(p => p.x), spots.Max(p => p.y));
    }

    protected override void Update()
    {
        base.Update();
        LeanTowardMiddle();
    }

    /// <summary>
    /// The needle and the extractor lean their handle toward the middle of the view, up-left on its right and up-right
    /// on its left, turning about their working end so the point stays where the player put it.
    /// </summary>
    private void LeanTowardMiddle()
    {
        if (mainAnim is null || !mainAnim.gameObject.activeInHierarchy) return;
        float dx = transform.position.x - GameCamera.Current.CameraPos.x;
        float turn = JiDouToolSkeleton.Tilt * (Math.Clamp(dx / LeanSpan, -1, 1) - 1);
        var point = Turned(new Vector2(0, JiDouToolSkeleton.PointUp), JiDouToolSkeleton.Tilt);
        var anim = mainAnim.transform;
        anim.localRotation = turn;
        anim.localPosition = point - Turned(point, turn);
    }

    private static Vector2 Turned(Vector2 v, float degrees)
    {
        float r = degrees * MathF.PI / 180, cos = MathF.Cos(r), sin = MathF.Sin(r);
        return new Vector2(v.x * cos - v.y * sin, v.x * sin + v.y * cos);
    }

    private void StartLancing()
    {
        mainAnim?.gameObject.SetActive(true);
        _lanced = 0;
        // the needle can be taken only once it has slid in: until then it lies beyond the screen's edge
        MoveIn(() => { if (this.IsAlive()) OfferLancing(); }, MoveSeconds, RestPoint.x, RestPoint.y);
    }

    private void OfferLancing()
    {
        var role = Role10!;
        if (role.allBaiTouOutline.Count == 0)
        {
            StartCoroutine(StartJiDou());
            return;
        }
        for (int i = 0; i < role.allBaiTouOutline.Count; i++)
        {
            int pimple = i;
            var ring = role.allBaiTouOutline[i];
            ring.SetActive(true);
            StartDistanceCheck(ring.transform, LanceReach, () => Lance(pimple), isLoadDotline: false, isAutoAdsorption: true);
        }
    }

    private void Lance(int pimple)
    {
        if (!this.IsAlive() || mainAnim is null) return;
        var role = Role10!;
        role.allBaiTouOutline[pimple].SetActive(false);
        _lanced++;
        if (pimple < role.allBaiTouAnim.Count) SkelAnimExtension.SetAnimation(role.allBaiTouAnim[pimple], PimpleSkeleton.Lance);
        SkelAnimExtension.SetAnimation(mainAnim, JiDouToolSkeleton.Jab).Complete += _ =>
        {
            if (!this.IsAlive()) return;
            IsCanDrag = true;
            if (_lanced == role.allBaiTouOutline.Count) StartCoroutine(StartJiDou());
        };
        if (soundZhaDou is not null) AudioMgr.Ins.PlaySound(soundZhaDou, 1);
    }

    private IEnumerator StartJiDou()
    {
        var role = Role10!;
        yield return MoveOut(null, MoveSeconds);
        if (mainAnim is not null) SkelAnimExtension.SetAnimation(mainAnim, JiDouToolSkeleton.Extractor);
        yield return MoveIn(null, MoveSeconds, RestPoint.x, RestPoint.y);
        Squeezable(role.allBaiTouAnim, role.allBaiTouOutline, PimpleSkeleton.SqueezeWhite);
        Squeezable(role.allHeiTouAnim, role.allHeiTouOutline, PimpleSkeleton.SqueezeBlack);
        int pimples = Math.Min(role.allBaiTouAnim.Count, role.allBaiTouOutline.Count) + Math.Min(role.allHeiTouAnim.Count, role.allHeiTouOutline.Count);
        yield return new WaitUntil(() => _finishCount >= pimples);
        yield return CaHouBoZi();
    }

    private void Squeezable(List<SkeletonAnimation> pimples, List<GameObject> rings, string squeeze)
    {
        for (int i = 0; i < Math.Min(pimples.Count, rings.Count); i++)
        {
            var pimple = pimples[i];
            var ring = rings[i];
            ring.SetActive(true);
            StartDistanceCheck(ring.transform, SqueezeReach, () =>
            {
                if (!this.IsAlive()) return;
                ring.SetActive(false);
                StartCoroutine(PressJiDou(pimple, squeeze));
            }, isLoadDotline: false, isAutoAdsorption: true);
        }
    }

    /// <summary>One squeeze, held to its end: the tool sinks and shrinks a little and the bar fills while the finger is down.</summary>
    private IEnumerator PressJiDou(SkeletonAnimation spDouDou, string animName)
    {
        if (objSlideGuide is not null)
        {
            objSlideGuide.transform.position = spDouDou.transform.position;
            objSlideGuide.SetActive(true);
        }
        if (ProgressFrame is { } frame)
        {
            frame.transform.position = BarPlace(spDouDou.transform.position, GameCamera.Current.CurRightBorder);
            frame.SetActive(true);
        }
        if (imgProgress is not null) imgProgress.fillAmount = 0;
        var node = transform;
        yield return PressPlayAnimation(spDouDou, animName, "", soundJiDou, () =>
        {
            float t = Time.deltaTime;
            node.position -= new Vector3(0, SinkPerSecond * t, 0);
            node.localScale -= new Vector3(ShrinkPerSecond * t, ShrinkPerSecond * t, 0);
            if (imgProgress is not null) imgProgress.fillAmount = Math.Min(1, imgProgress.fillAmount + t * FillPerSecond);
        }).Task;
        ProgressFrame?.SetActive(false);
        node.localScale = Vector3.one;
        _finishCount++;
        objSlideGuide?.SetActive(false);
        IsCanDrag = true;
        if (mainAnim is not null) SkelAnimExtension.SetAnimation(mainAnim, JiDouToolSkeleton.Extractor);
    }

    /// <summary>Where the bar of a squeeze at <paramref name="pimple"/> stands: to its right, or to its left where the right passes <paramref name="rightEdge"/>.</summary>
    public static Vector3 BarPlace(Vector3 pimple, float rightEdge) =>
        pimple.x + BarBesidePimple.x + BarHalfWidth <= rightEdge ? pimple + BarBesidePimple : pimple - BarBesidePimple;

    private IEnumerator CaHouBoZi()
    {
        var role = Role10!;
        mainAnim?.gameObject.SetActive(false);
        objMianZhi?.SetActive(true);
        yield return MoveIn(null, MoveSeconds, 0, PadMoveInY);
        if (role.objDouNongOutline is { } spot)
        {
            spot.SetActive(true);
            bool reached = false;
            StartDistanceCheck(spot.transform, WipeReach, () => reached = true, isLoadDotline: false, isAutoAdsorption: false);
            yield return new WaitUntil(() => reached);
            spot.SetActive(false);
        }
        if (objMianZhi is not null && role.transMianZhiParent is { } parent)
        {
            objMianZhi.transform.SetParent(parent, false);
            objMianZhi.transform.localPosition = Vector3.zero;
        }
        foreach (var pimple in role.allBaiTouAnim) SkelAnimExtension.FadeOut(pimple, [PimpleSkeleton.WhitePus], PusFadeSeconds);
        foreach (var pimple in role.allHeiTouAnim) SkelAnimExtension.FadeOut(pimple, [PimpleSkeleton.BlackPus], PusFadeSeconds);
        if (soundCaBoZi is not null) AudioMgr.Ins.PlaySound(soundCaBoZi, WipeVolume);
        if (role.spBeiMian is { } back)
        {
            var wipe = SkelAnimExtension.SetAnimation(back, BeiMianSkeleton.Wipe);
            yield return new WaitUntil(() => wipe.IsComplete);
        }
        objMianZhi?.SetActive(false);
        EventMgr.Notify(EStep.OnStepFinish);
    }

    /// <summary>The pad rides her neck once it wipes; it goes with the tool.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (objMianZhi.IsAlive() && objMianZhi!.transform.parent != transform) Destroy(objMianZhi);
    }

    [AssetBuilder("Level10Prefab/Tool/JiDouTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<JiDouTool>(parent);
        tool.mainAnim = ToolTemplate.Skeleton(JiDouToolSkeleton.Name, JiDouToolSkeleton.Build(), tool.transform, Vector3.zero);
        WorkingEnd.Declare(tool.mainAnim.transform, JiDouToolSkeleton.TipBone, new Vector2(0, JiDouToolSkeleton.PointUp));
        var pad = LevelSceneKit.Place("MianZhi", Level10NeckArt.CottonPad(), tool.transform, Vector3.zero, ToolTemplate.ToolOrder);
        WorkingEnd.Declare(pad.transform, Vector2.zero);
        tool.objMianZhi = pad.gameObject;
        var hint = LevelSceneKit.Place("SlideGuide", Level10NeckArt.HoldHint(), null, Vector3.zero, Level10Scene.GuideOrder);
        hint.transform.SetParent(tool.transform, false);
        tool.objSlideGuide = hint.gameObject;
        var frame = LevelSceneKit.Place("Progress", Level10NeckArt.BarFrame(), tool.transform, new Vector3(0.6f, 3.4f, 0), ToolTemplate.ToolOrder - 1);
        tool.imgProgress = LevelSceneKit.WorldBar(frame.transform, Vector3.zero, new Vector2(1.8f, 0.28f), Palette.DeepRose);
        tool.imgProgress.gameObject.SetActive(true);
        tool.soundJiDou = Level10Sounds.Squeeze;
        tool.soundZhaDou = Level10Sounds.Lance;
        tool.soundCaBoZi = Level10Sounds.WipeNeck;
        return tool.gameObject;
    }
}
