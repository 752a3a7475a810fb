using Game.Care.Engine.Painting;
using Game.Care.Engine.Roles;
using Game.Care.Engine.Tools;
using Logic.Global;
using Logic.Level2._RoleController;

namespace Logic.Level2.HuLiTool;

/// <summary>
/// Rinse and towel: the water pours over the view again and leaves the coat dripping; a towel comes in and the
/// player wipes the water off. At the goal the towel leaves and the coat is dry to the touch. The dog stands still
/// from the splash to the towel's last wipe, as she did for the wetting: at the splash's height, under the water, she
/// takes the pose her wet coat is drawn for, so the water the towel wipes lies on her and not beside her.
/// </summary>
public sealed class ChongXiTool : BaseTool
{
    public const float CameraSize = 26;
    public const float WipeVolume = 0.7f;

    public GameObject? objHuaSa;
    public GameObject? objMaoJin;
    public DrawableExt? drawableExt;
    public WaterAnimator? waterAnimator;
    public AudioClip? soundCaShui;
    private DogLayer _dogLayer = new();
    private readonly PaintProgress _progress = new();
    private bool _held;

    public override void OnInit()
    {
        base.OnInit();
        _dogLayer = DogController.Loaded.dogLayer;
        objHuaSa?.SetActive(false);
        objMaoJin?.SetActive(false);
        var camera = GameCamera.Current;
        if (_dogLayer.dogCenter is { } centre) camera.FocusTo(centre, 0);
        camera.ResizeCamera(CameraSize, 0, null, Ease.OutQuad);
        if (waterAnimator is null || objMaoJin is null)
        {
            Debug.LogError("ChongXiTool: the splash or the towel is missing.");
            return;
        }
        DogController.Loaded.PauseAnim();
        _held = true;
        waterAnimator.Play(() => { if (this.IsAlive()) BringTowel(); }, () =>
        {
            if (!this.IsAlive()) return;
            DogController.Loaded.HoldAtRest();
            _dogLayer.srShiShui?.gameObject.SetActive(true);
        });
    }

    private void LetGo()
    {
        if (!_held) return;
        _held = false;
        if (DogController.Ins.IsAlive()) DogController.Loaded.ResumeAnim();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        LetGo();
    }

    private void BringTowel()
    {
        objMaoJin!.SetActive(true);
        MoveToolObj = objMaoJin;
        isCurTool = true;
        MoveIn(() =>
        {
            if (_dogLayer.srShiShui is not { } water || drawableExt is null) return;
            _progress.Start(this, drawableExt);
            StartDrawable(drawableExt, water, WorkingNode, soundCaShui, () => Dried(water), null, null, null, WipeVolume);
        }, 0.5f, 0, -0.45f, isSetShow: true);
    }

    private void Dried(SpriteRenderer water)
    {
        MoveOut(null, 0.5f);
        water.gameObject.SetActive(false);
        LetGo();
        _progress.Complete();
        EventMgr.Notify(EStep.OnStepFinish);
    }

    [AssetBuilder("Level2Prefab/Tool/ChongXiTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<ChongXiTool>(parent);
        tool.objHuaSa = Level2ToolTemplate.Part("HuaSa", Level2ToolArt.ShowerHead(), tool.transform, Vector3.zero);
        tool.objMaoJin = Level2ToolTemplate.Part("MaoJin", Level2ToolArt.Towel(), tool.transform, Vector3.zero);
        WorkingEnd.Declare(tool.objMaoJin.transform, Vector2.zero);
        tool.waterAnimator = Level2ToolTemplate.Splash(tool.transform);
        tool.drawableExt = Level2ToolTemplate.Surface(tool.gameObject, DrawMode.Erase, new Vector2(13, 10));
        tool.soundCaShui = Level2Sounds.Towel;
        return tool.gameObject;
    }
}
