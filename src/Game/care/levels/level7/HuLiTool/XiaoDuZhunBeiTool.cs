using Game.Care.Engine.Scenes;
using Game.Care.Engine.ToolBases;
using Game.Care.Engine.Tools;
using Logic.Level7._RoleController;

namespace Logic.Level7.HuLiTool;

/// <summary>
/// Readying the disinfectant: the bottle shows on its shelf and the tweezers come in with dry cotton; the player
/// takes the cotton into the bottle's neck (any point of the cotton counts), and the bottle's animation dips and
/// soaks it with a gurgle and a drip.
/// </summary>
public sealed class XiaoDuZhunBeiTool : BaseXiaoDuZhunBeiTool
{
    /// <summary>Where the bottle stands, clear of the client and the ear.</summary>
    public static readonly Vector3 BottleLocal = new(-30, 0, 0);

    public List<Transform> nieZiTriggerList = new();
    private earController _earController = new();

    protected override float DripVolume => 0.6f;

    protected override bool TakeClient()
    {
        if (!Role7Controller.Ins.IsAlive()) return false;
        _earController = Role7Controller.Loaded.earLayer;
        return true;
    }

    protected override void ShowDry()
    {
        if (mianHua.Count > 0) mianHua[0].SetActive(true);
    }

    protected override void CheckDip(Action dip) => StartDistanceCheck(TriggerTransform!, JiuJingTransform!, DipReach, dip, isLoadDotline: true, isAutoAdsorption: false, judgeY: false, nieZiTriggerList);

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
