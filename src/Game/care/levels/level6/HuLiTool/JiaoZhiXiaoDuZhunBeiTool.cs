using Game.Care.Engine.Scenes;
using Game.Care.Engine.ToolBases;
using Game.Care.Engine.Tools;
using Logic.Level6._RoleController;

namespace Logic.Level6.HuLiTool;

/// <summary>
/// Preparing the disinfectant, with the foot and its basin out of view: the player lifts the tweezers' dry cotton up into the
/// mouth of the alcohol bottle; the bottle's animation soaks it and the cotton comes out wet.
/// </summary>
public sealed class JiaoZhiXiaoDuZhunBeiTool : BaseXiaoDuZhunBeiTool
{
    /// <summary>Where the step looks, and where the bottle stands above it.</summary>
    public static readonly Vector3 CentrePosition = new(0, -8.5f, 0);
    public static readonly Vector3 BottlePosition = new(0, -6.4f, 0);

    private footController _footController = new();

    protected override float DripVolume => 0.7f;

    protected override bool TakeClient()
    {
        if (!Role6Controller.Ins.IsAlive() || mianHua.Count < 2) return false;
        _footController = Role6Controller.Loaded.footLayer;
        Role6Controller.Loaded.gameObject.SetActive(false);
        // the basin goes with the foot, so the view is the bottle on its own and not an empty basin
        _footController.objBackGround?.SetActive(false);
        return true;
    }

    protected override void ShowDry() => mianHua[1].SetActive(false);

    /// <summary>Any height of the tweezers' point at most 1.5 below the bottle's mouth counts.</summary>
    protected override void CheckDip(Action dip) => StartDistanceCheck(JiuJingTransform!, TriggerTransform!, DipReach, dip, isLoadDotline: true, isAutoAdsorption: false, judgeY: true);

    protected override void ShowSoaked()
    {
        mianHua[0].SetActive(false);
        mianHua[1].SetActive(true);
    }

    [AssetBuilder("Level6Prefab/Tool/JiaoZhiXiaoDuZhunBeiTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<JiaoZhiXiaoDuZhunBeiTool>(parent);
        var t = tool.transform;
        tool.jiuJingCenter = LevelSceneKit.Node("JiuJingCenter", t, CentrePosition);
        tool.jiuJingAnim = ToolTemplate.Skeleton("JiuJing", AlcoholBottleSkeleton.Build(), t, BottlePosition);
        tool.jiuJingAnim.gameObject.SetActive(false);
        var mouth = LevelSceneKit.Node(Level6Nodes.BottleMouth, t, BottlePosition + new Vector3(0, AlcoholBottleSkeleton.MouthY, 0));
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
