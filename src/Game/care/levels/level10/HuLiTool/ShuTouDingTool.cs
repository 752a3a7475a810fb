using Game.Care.Engine.Art;
using Logic.Global;
using System.Collections;
using Core.Extension;
using Game.Care.Engine.Hud;
using Game.Care.Engine.Tools;
using System.Globalization;

namespace Logic.Level10.HuLiTool;

/// <summary>
/// Combing the crown: the camera closes in on the top of her head and the crown view fades in; the player picks a
/// comb, then holds to comb upwards and, after the comb comes round, downwards. Each stroke bites at "audio": the
/// comb sounds and the stroke's hint goes; from there the stroke finishes by itself.
/// </summary>
public sealed class ShuTouDingTool : Role10BaseTool
{
    public const float CameraSize = 3;
    public static readonly Vector2 CameraFocus = TouDingSkeleton.Centre;
    public const float CameraSeconds = 1;
    public const float FadeSeconds = 2;

    public List<Sprite> allIcon = new();
    public List<Texture2D> allShuZiTex = new();
    public AudioClip? soundShuXiaTouPi;

    private static SkeletonAnimation? spTouDing => Role10?.spTouDing;

    private SkeletonAnimation? _fadingCrown;
    private float _crownAlpha, _scratchPose = float.NaN;

    public override void OnInit()
    {
        base.OnInit();
        var camera = GameCamera.Current;
        camera.Set(Level10Module.StartCameraSize, Vector2.zero, 0);
        camera.Set(CameraSize, CameraFocus, CameraSeconds, () => { if (this.IsAlive()) FadeInCrown(); });
    }

    private void FadeInCrown()
    {
        if (Role10 is not { spTouDing: { } crown } role) return;
        crown.gameObject.SetActive(true);
        crown.Skeleton.A = 0;
        // her scratching under the fade is posed thirty times a second, and the fade with it: the hands are out of
        // view by now and her hair moves a pixel or two a pose, so the frames between leave the screen as it was
        if (role.spZhengMian is { } front && front.IsAlive() && front.AnimationState.GetCurrent(0) is { } scratch) scratch.PoseStep = ClientSkeletonLayout.BreathPoseStep;
        _fadingCrown = crown;
        _crownAlpha = 0;
        Tween.To(() => _crownAlpha, a => _crownAlpha = a, 1, FadeSeconds).SetTarget(crown).OnComplete(() =>
        {
            _fadingCrown = null;
            crown.Skeleton.A = 1;
            if (!this.IsAlive()) return;
            if (role.spZhengMian.IsAlive()) role.spZhengMian!.gameObject.SetActive(false);
            UIMgr.Current.OnOpen<ToolSelectUI>(new ToolSelectUI.Args(allIcon, OnCardSelected, null, ToolSelectModule.InStep, 0),
                _ => ChangeIconState(allIcon));
        });
    }

    /// <summary>The crown's fade shows on the frames her scratching under it takes a new pose; unposed, every frame.</summary>
    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (_fadingCrown is not { } crown) return;
        var scratch = Role10?.spZhengMian is { } front && front.IsAlive() && front.gameObject.activeInHierarchy ? front.AnimationState.GetCurrent(0) : null;
        float posed = scratch is { PoseStep: > 0 } ? scratch.AnimationTime : float.NaN;
        if (posed == _scratchPose) return;
        _scratchPose = posed;
        crown.Skeleton.A = _crownAlpha;
    }

    public void OnCardSelected(Sprite sprite)
    {
        if (!this.IsAlive() || spTouDing is not { } crown) return;
        UIMgr.Current.OnClose<ToolSelectUI>();
        int number = Util.GetIconNameIndex(sprite);
        if (number != 1 && CombPicture(number) is { } picture)
        {
            SkelAnimExtension.ChangeSkin(crown, TouDingSkeleton.Comb, picture);
            SkelAnimExtension.ChangeSkin(crown, TouDingSkeleton.CombShadow, picture);
        }
        StartCoroutine(StartShuTou(crown));
    }

    /// <summary>The picture of comb <paramref name="number"/>: the first whose name holds "_" and the number in two digits.</summary>
    public Texture2D? CombPicture(int number)
    {
        string mark = "_" + number.ToString("00", CultureInfo.InvariantCulture);
        return allShuZiTex.FirstOrDefault(t => t.name.Contains(mark, StringComparison.Ordinal));
    }

    private IEnumerator StartShuTou(SkeletonAnimation crown)
    {
        var role = Role10!;
        yield return Complete(SkelAnimExtension.SetAnimation(crown, TouDingSkeleton.InUp));
        yield return Stroke(crown, TouDingSkeleton.StrokeUp, role.objTouDingUpSlideGuide);
        yield return Complete(SkelAnimExtension.SetAnimation(crown, TouDingSkeleton.InDown));
        yield return Stroke(crown, TouDingSkeleton.StrokeDown, role.objTouDingDownSlideGuide);
        role.objTouDingDownSlideGuide?.SetActive(false);
        EventMgr.Notify(EStep.OnStepFinish);
    }

    private Coroutine Stroke(SkeletonAnimation crown, string animation, GameObject? guide)
    {
        guide?.SetActive(true);
        var (task, entry) = PressPlayAnimation(crown, animation, TouDingSkeleton.BiteEvent, null, null);
        entry.Event += (_, e) =>
        {
            if (e.Name != TouDingSkeleton.BiteEvent || !this.IsAlive()) return;
            guide?.SetActive(false);
            if (soundShuXiaTouPi is not null) AudioMgr.Ins.PlaySound(soundShuXiaTouPi, 1);
        };
        return task;
    }

    private static WaitUntil Complete(TrackEntry entry) => new(() => entry.IsComplete);

    [AssetBuilder("Level10Prefab/Tool/ShuTouDingTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<ShuTouDingTool>(parent);
        tool.allIcon = Level10IconAtlas.CombCards();
        tool.allShuZiTex = Level10IconAtlas.CombNumbers.Select(n => Level10ToolArt.Comb(n).texture).ToList();
        tool.soundShuXiaTouPi = Level10Sounds.Comb;
        return tool.gameObject;
    }
}
