using Core.Extension;
using Game.Care.Engine.Scenes;
using Game.Care.Engine.Tools;

namespace Logic.Level1.HuLiTool;

/// <summary>The make-up remover bottle the dry pad is brought to; one pump wets the pad.</summary>
public sealed class XieZhuangShuiTool : BaseTool
{
    public const string TemplateKey = "Level1Prefab/Tool/XieZhuangShuiTool.prefab";

    /// <summary>The bottle is seen with the whole salon, so it is drawn large, its spout turned to the room.</summary>
    public const float BottleScale = 1.7f;

    public Transform? objCheckArea;

    /// <summary>The bottle of the step under way.</summary>
    public static XieZhuangShuiTool? Ins;

    [SessionReset]
    private static void ResetSession() => Ins = null;

    public AudioClip? soundAnYa;

    public override void OnInit()
    {
        base.OnInit();
        Ins = this;
    }

    /// <summary>One pump with its sound; the entry's completion is when the pad is wet.</summary>
    public TrackEntry? PlayAnimation()
    {
        PlayOnce(soundAnYa);
        return mainAnim is null ? null : SkelAnimExtension.SetAnimation(mainAnim, RemoverBottleSkeleton.Pump);
    }

    [AssetBuilder(TemplateKey)]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<XieZhuangShuiTool>(parent);
        tool.transform.localScale = new Vector3(-BottleScale, BottleScale, 1);
        var anim = tool.gameObject.AddComponent<SkeletonAnimation>();
        anim.skeletonDataAsset = RemoverBottleSkeleton.Build();
        anim.skeletonRenderer.sortingOrder = ToolTemplate.ToolOrder - 1;
        tool.mainAnim = anim;
        tool.objCheckArea = LevelSceneKit.Area(Level1Nodes.RemoverArea, tool.transform, RemoverBottleSkeleton.Spout, new Vector2(0.8f, 0.7f));
        tool.soundAnYa = Level1Sounds.Pump;
        return tool.gameObject;
    }
}
