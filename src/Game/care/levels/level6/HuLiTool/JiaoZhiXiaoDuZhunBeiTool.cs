using Game.Care.Engine.Scenes;
using Core.Extension;
using Game.Care.Engine.Tools;
using Logic.Global;

namespace Logic.Level6.HuLiTool;

/// <summary>
/// Preparing the disinfectant, with the foot out of view: the player lifts the tweezers' dry cotton up into the
/// mouth of the alcohol bottle; the bottle's animation soaks it and the cotton comes out wet.
/// </summary>
public sealed class JiaoZhiXiaoDuZhunBeiTool : BaseTool
{
    public const float CameraSize = 7.5f;
    public const float MoveSeconds = 0.5f;
    public const float SoakReach = 1.5f;
    public const float SoakSoundDelay = 0.5f;
    public const float DripSoundDelay = 0.7f;
    public const float DripVolume = 0.7f;

    /// <summary>Where the step looks, and where the bottle stands above it.</summary>
    public static readonly Vector3 CentrePosition = new(0, -8.5f, 0);
    public static readonly Vector3 BottlePosition = new(0, -6.4f, 0);

    public GameObject? jiuJingNieZi;
    public Transform? TriggerTransform;
    public SkeletonAnimation? jiuJingAnim;
    public Transform? JiuJingTransform;
    public List<GameObject> mianHua = new();
    public Transform? jiuJingCenter;
    public List<AudioClip> audioClips = new();
    private footController _footController = new();
    private AudioSource? _audioSource;

    public override void OnInit()
    {
        base.OnInit();
        if (!Role6Controller.Ins.IsAlive() || jiuJingNieZi is null || TriggerTransform is null || jiuJingAnim is null || JiuJingTransform is null || jiuJingCenter is null || mianHua.Count < 2)
        {
            Debug.LogError("JiaoZhiXiaoDuZhunBeiTool: no foot, or the tweezers, the bottle or the cotton are missing.");
            return;
        }
        _footController = Role6Controller.Ins!.footLayer;
        Role6Controller.Ins.gameObject.SetActive(false);
        jiuJingAnim.gameObject.SetActive(true);
        var camera = GameCamera.Ins!;
        camera.ResizeCamera(CameraSize, MoveSeconds, null, Ease.OutQuad);
        MoveToolObj = jiuJingNieZi;
        isBoxCollider = false;
        isCurTool = false;
        accessToAll = 2;
        toolScale = 0.36f;
        camera.FocusTo(jiuJingCenter, MoveSeconds, TweezersIn);
    }

    private void TweezersIn()
    {
        if (!this.IsAlive()) return;
        jiuJingNieZi!.SetActive(true);
        DragTarget = jiuJingNieZi.transform;
        mianHua[1].SetActive(false);
        MoveIn(() =>
        {
            if (!this.IsAlive()) return;
            IsCanDrag = true;
            StartDistanceCheck(JiuJingTransform!, TriggerTransform!, SoakReach, Soak, true, false, true);
        }, MoveSeconds, 0, -0.55f, false);
    }

    private void Soak()
    {
        jiuJingNieZi!.SetActive(false);
        this.StartTimer(() =>
        {
            Play(0, 1);
            this.StartTimer(() => _audioSource = Play(1, DripVolume), DripSoundDelay, 1, 0);
        }, SoakSoundDelay, 1, 0);
        SkelAnimExtension.SetAnimation(jiuJingAnim!, AlcoholBottleSkeleton.Soak).Complete += _ =>
        {
            if (!this.IsAlive()) return;
            mianHua[0].SetActive(false);
            mianHua[1].SetActive(true);
            EventMgr.Notify(EStep.OnStepFinish);
            MoveOut(null, MoveSeconds);
        };
    }

    private AudioSource? Play(int clip, float volume) => clip < audioClips.Count ? AudioMgr.Ins.PlaySound(audioClips[clip], volume) : null;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        AudioMgr.Ins.StopSound(_audioSource);
    }

    [AssetBuilder("Level6Prefab/Tool/JiaoZhiXiaoDuZhunBeiTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<JiaoZhiXiaoDuZhunBeiTool>(parent);
        var t = tool.transform;
        tool.jiuJingCenter = LevelSceneKit.Node("JiuJingCenter", t, CentrePosition);
        tool.jiuJingAnim = ToolTemplate.Skeleton("JiuJing", AlcoholBottleSkeleton.Build(), t, BottlePosition);
        tool.jiuJingAnim.gameObject.SetActive(false);
        var mouth = LevelSceneKit.Node("JiuJingTransform", t, BottlePosition + new Vector3(0, AlcoholBottleSkeleton.MouthY, 0));
        mouth.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(1.6f, 1f);
        tool.JiuJingTransform = mouth;
        tool.jiuJingNieZi = Level6ToolTemplate.Part("JiuJingNieZi", Level6ToolArt.Tweezers(), t, Vector3.zero);
        var tweezers = tool.jiuJingNieZi.transform;
        tool.TriggerTransform = Level6ToolTemplate.WorkingPoint("TriggerTransform", tweezers, new Vector2(0, Level6ToolArt.TweezersTip));
        foreach (bool wet in new[] { false, true })
        {
            var cotton = Level6ToolTemplate.Part(wet ? "MianHuaWet" : "MianHuaDry", Level6ToolArt.CottonTip(wet), tweezers, new Vector3(0, Level6ToolArt.TweezersTip, 0), Level6ToolTemplate.ToolOrder + 1);
            cotton.SetActive(!wet);
            tool.mianHua.Add(cotton);
        }
        tool.audioClips.AddRange([Level6Sounds.Soak, Level6Sounds.Drip]);
        return tool.gameObject;
    }
}
