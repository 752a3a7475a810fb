using Game.Care.Engine.MakeUpBases;
using Logic.Global.Tool;
using Logic.Level4._RoleController;

namespace Logic.Level4.HuLiTool;

/// <summary>The pimples: the needle lances each one and the ring presses it out, leaving its pit; the camera centres on her nose.</summary>
public sealed class QuDouTool : BaseQuDouTool
{
    public static readonly Vector2 BarSize = new(2.4f, 0.3f);

    public override void OnInit()
    {
        base.OnInit();
        if (Role4Controller.Ins?.roleLayer is not { biziyinyingSR: { } nose } layers)
        {
            Debug.LogError("QuDouTool: the level has no client.");
            return;
        }
        var at = nose.transform.position;
        pos = new Vector2(at.x, at.y);
        PinHintCircles(layers.doudouSR);
        StarFenCiZhen(layers.doudouSR, layers.doukengSR);
    }

    [AssetBuilder("Level4Prefab/Tool/QuDouTool.prefab")]
    private static GameObject Build(Transform? parent) =>
        MakeUpToolTemplate.CreateQuDou<QuDouTool>(parent, Level4Art.Pimples.Length, BarSize, MakeUpSounds.Cap).gameObject;
}
