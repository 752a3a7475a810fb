using Core.Extension;
using Logic.Global;
using Game.Care.Engine.Scenes;
using Game.Care.Engine.Tools;

namespace Logic.Level7.HuLiTool;

/// <summary>
/// Readying the disinfectant: the bottle shows on its shelf and the tweezers come in with dry cotton; the player
/// takes the cotton into the bottle's neck (any point of the cotton counts), and the bottle's animation dips and
/// soaks it with a gurgle and a drip. The sounds' timers are the tool's, so leaving stops them.
/// </summary>
public sealed class XiaoDuZhunBeiTool : BaseTool
{
    public const float CameraSize = 7.5f;
    public const float MoveSeconds = 0.5f;
    public const float DipReach = 1.5f;
    public const float SoakDelay = 0.5f;
    public const float DripDelay = 0.7f;
    public const float DripVolume = 0.6f;

    /// <summary>Where the bottle stands, clear of the client and the ear.</summary>
    public static readonly Vector3 BottleLocal = new(-30, 0, 0);

    public GameObject? jiuJingNieZi;
    public Transform? TriggerTransform;
    public SkeletonAnimation? jiuJingAnim;
    public Transform? JiuJingTransform;
    public List<GameObject> mianHua = new();
    public Transform? jiuJingCenter;
    public List<AudioClip> audioClips = new();
    public List<Transform> nieZiTriggerList = new();
    private earController _earController = new();
    private AudioSource? _audioSource;

    public override void OnInit()
    {
        base.OnInit();
        if (!Role7Controller.Ins.IsAlive() || jiuJingNieZi is null || jiuJingAnim is null || jiuJingCenter is null || TriggerTransform is null)
        {
            Debug.LogError("XiaoDuZhunBeiTool: no client, or the template lacks its bottle or tweezers.");
            return;
        }
        _earController = Role7Controller.Ins!.earLayer;
        jiuJingAnim.gameObject.SetActive(true);
        var camera = GameCamera.Ins!;
        camera.ResizeCamera(CameraSize, MoveSeconds, null, Ease.OutQuad);
        MoveToolObj = jiuJingNieZi;
        isBoxCollider = false;
        isCurTool = false;
        accessToAll = 2;
        toolScale = 0.36f;
        camera.FocusTo(jiuJingCenter, MoveSeconds, jiuJingXiaoDu);
    }

    public void jiuJingXiaoDu()
    {
        if (!this.IsAlive()) return;
        jiuJingNieZi!.SetActive(true);
        if (mianHua.Count > 0) mianHua[0].SetActive(true);
        DragTarget = jiuJingNieZi.transform;
        MoveIn(() =>
        {
            if (this.IsAlive()) StartDistanceCheck(TriggerTransform!, JiuJingTransform!, DipReach, Dip, true, false, false, nieZiTriggerList);
        }, MoveSeconds, 0, -0.55f);
    }

    private void Dip()
    {
        jiuJingNieZi!.SetActive(false);
        SoundPlay();
        SkelAnimExtension.SetAnimation(jiuJingAnim!, BottleSkeleton.Dip).Complete += _ =>
        {
            if (!this.IsAlive()) return;
            EventMgr.Notify(EStep.OnStepFinish);
            MoveOut(null, MoveSeconds);
        };
    }

    /// <summary>The soak after half a second and the drip 0.7 s later, both on timers bound to the tool.</summary>
    public void SoundPlay()
    {
        if (audioClips.Count < 2) return;
        this.StartTimer(() =>
        {
            AudioMgr.Ins.PlaySound(audioClips[0], 1);
            this.StartTimer(() => _audioSource = AudioMgr.Ins.PlaySound(audioClips[1], DripVolume), DripDelay, 1, 0);
        }, SoakDelay, 1, 0);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        AudioMgr.Ins.StopSound(_audioSource);
    }

    [AssetBuilder("Level7Prefab/Tool/XiaoDuZhunBeiTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<XiaoDuZhunBeiTool>(parent);
        var t = tool.transform;
        LevelSceneKit.Place("Shelf", Level7ToolArt.Shelf(), t, BottleLocal + new Vector3(0, 1, 0), ToolTemplate.ToolOrder - 3);
        var bottle = new GameObject("Bottle");
        bottle.transform.SetParent(t, false);
        bottle.transform.localPosition = BottleLocal;
        var anim = bottle.AddComponent<SkeletonAnimation>();
        anim.skeletonDataAsset = BottleSkeleton.Build();
        anim.skeletonRenderer.sortingOrder = ToolTemplate.ToolOrder - 1;
        bottle.SetActive(false);
        tool.jiuJingAnim = anim;
        tool.TriggerTransform = LevelSceneKit.OutlineBox(LevelSceneKit.Node("TriggerTransform", bottle.transform, Level7ToolArt.BottleNeck), new Vector2(1.2f, 1));
        tool.jiuJingCenter = LevelSceneKit.Node("JiuJingCenter", t, BottleLocal + new Vector3(0, 0.8f, 0));

        var tweezers = LevelSceneKit.Hidden(LevelSceneKit.Place("JiuJingNieZi", Level7ToolArt.Tweezers(false), t, Vector3.zero, ToolTemplate.ToolOrder)).gameObject;
        tool.jiuJingNieZi = tweezers;
        tool.mianHua.Add(tweezers);
        var tip = WorkingEnd.Declare(tweezers.transform, Level7ToolArt.TweezersTip).transform;
        tip.gameObject.name = "JiuJingTransform";
        tool.JiuJingTransform = tip;
        tool.nieZiTriggerList.Add(tip);
        for (int i = 0; i < Level7ToolArt.CottonPoints.Length; i++)
            tool.nieZiTriggerList.Add(LevelSceneKit.Node("NieZiTrigger" + i, tweezers.transform, Level7ToolArt.CottonPoints[i]));
        tool.audioClips.AddRange([Level7Sounds.Soak, Level7Sounds.Drip]);
        return tool.gameObject;
    }
}
