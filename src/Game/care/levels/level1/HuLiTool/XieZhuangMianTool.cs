/*
 * Runs the make-up removal as a chain of callbacks, each stage starting the next when its drag and
 * animation are done. OnInit loads the bottle asynchronously, OnBottleReady starts the drag
 * towards it, and WetPad pumps it and leads on to the close-up. The three wipe stages then share
 * one pattern: the pad moves in, CheckWipe waits for it to reach a target, and Wipe clears the
 * layers and plays the animation whose end calls the next stage. The step reports its finish after
 * the lips.
 */
using Logic.Global;
using Game.Care.Engine.Tools;
using Logic.Level1._RoleController;

namespace Logic.Level1.HuLiTool;

/// <summary>
/// Eye and lip make-up removal: the dry pad is brought to the remover bottle, which wets it; then the wet pad wipes
/// her right eye, her left eye and her lips, each wipe taking that make-up off at once while her animation shows it.
/// </summary>
public sealed class XieZhuangMianTool : BaseTool
{
    /// <summary>
    /// The camera is set on the origin while the bottle is in use, so the bottle stands 7.5 units
    /// left of and 12.4 below the centre of the view.
    /// </summary>
    public static readonly Vector3 BottlePosition = new(-7.5f, -12.4f, 0);
    public const float BottleReach = 1f;
    public const float WipeReach = 1.7f;
    public const float WetPause = 0.8f;
    public const float WipeVolume = 0.3f;

    /// <summary>The dry pad is brought to the bottle with the whole salon in view, so it is drawn large.</summary>
    public const float DryPadScale = 2f;

    public GameObject? objGanMian;
    public GameObject? objShiMian;
    public AudioClip? audioXieZhuangZui;
    public AudioClip? audioXieZhuangYan;

    private XieZhuangShuiTool? _bottle;

    private static Role1Controller Role => Role1Controller.Loaded;

    public override void OnInit()
    {
        base.OnInit();
        // The dry pad stays hidden until the bottle has loaded, because before that there is
        // nothing to drag it to.
        objGanMian?.SetActive(false);
        ResMgr.InstantiateAsync(XieZhuangShuiTool.TemplateKey, null, bottle =>
        {
            // The load can end after this tool is gone. The bottle is created without a parent, so
            // it would not go with the tool and has to be destroyed here.
            if (!this.IsAlive())
            {
                if (bottle.IsAlive()) Destroy(bottle!);
                return;
            }
            if (bottle?.GetComponent<XieZhuangShuiTool>() is not { } remover)
            {
                Debug.LogError("XieZhuangMianTool: no remover bottle; the step cannot go on.");
                return;
            }
            OnBottleReady(remover);
        });
    }

    private void OnBottleReady(XieZhuangShuiTool bottle)
    {
        _bottle = bottle;
        objGanMian?.SetActive(true);
        Role.Hide();
        GameCamera.Current.Set(GameCamera.SizeOf(CameraSizeType.Size18), Vector2.zero, 0);
        MoveToolObj = objGanMian;
        bottle.transform.position = BottlePosition;
        MoveIn(null, 0.5f, 0, -0.65f, isSetShow: true);
        // OnInit sets the static Ins that the next line reads, so it must run before the distance
        // check is started.
        bottle.OnInit();
        if (XieZhuangShuiTool.Ins?.objCheckArea is { } area) StartDistanceCheck(area, BottleReach, WetPad, isLoadDotline: true, isAutoAdsorption: false);
    }

    private void WetPad()
    {
        objGanMian?.SetActive(false);
        IsCanDrag = false;
        // WetPause adds 0.8 seconds between the end of the pump and the close-up.
        AfterAnimation(_bottle.IsAlive() ? _bottle!.PlayAnimation() : null, StartJuBuXieZhuang1, WetPause);
    }

    public void StartJuBuXieZhuang1()
    {
        objShiMian?.SetActive(true);
        MoveToolObj = objShiMian;
        accessToAll = BottomStripExtent.HalfHeight;
        Role.Show();
        GameCamera.Current.Set(GameCamera.SizeOf(CameraSizeType.Size10), Role.roleLayers.mianBuCenter!.position, 0);
        // The bottle was needed for the wetting alone; it goes in the same call that brings the
        // client and the close camera back.
        if (_bottle.IsAlive()) Destroy(_bottle!.gameObject);
        _bottle = null;
        var layers = Role.roleLayers;
        MoveIn(() => CheckWipe(layers.objXieZhuangMian_01, () => Wipe([layers.srYanXianRight, layers.srYanYingRight], audioXieZhuangYan,
            Role1CareSkeleton.WipeRightEye, OnStartXieZhuangMian2)), 0.5f, 0, -0.45f, isSetShow: true);
    }

    public void OnStartXieZhuangMian2()
    {
        var layers = Role.roleLayers;
        // ComeBack is needed from the second wipe on, because the wipe before it has deactivated
        // this tool's own object.
        ComeBack(-0.45f, () => CheckWipe(layers.objXieZhuangMian_02, () => Wipe([layers.srYanYingLeft, layers.srYanXianLeft], audioXieZhuangYan,
            Role1CareSkeleton.WipeLeftEye, OnStartXieZhuangMian3)));
    }

    public void OnStartXieZhuangMian3()
    {
        var layers = Role.roleLayers;
        // The lips pass -0.7 as the move-in height, where both eyes use -0.45.
        ComeBack(-0.7f, () => CheckWipe(layers.objXieZhuangMian_03, () => Wipe([layers.srKouHong], audioXieZhuangZui,
            Role1CareSkeleton.WipeLips, OnJuBuXieZhuangFinish)));
    }

    public void OnJuBuXieZhuangFinish() => EventMgr.Notify(EStep.OnStepFinish);

    private void CheckWipe(Transform? target, Action wipe)
    {
        if (target is null)
        {
            Debug.LogError("XieZhuangMianTool: a wipe target is missing; the step cannot go on.");
            return;
        }
        StartDistanceCheck(target, WipeReach, wipe, isLoadDotline: true, isAutoAdsorption: true);
    }

    private void ComeBack(float y, Action whenIn)
    {
        // The object is made active again before MoveIn, which is to bring the pad back into view.
        gameObject.SetActive(true);
        MoveIn(whenIn, 0.5f, 0, y, isSetShow: true);
    }

    /// <summary>
    /// The make-up goes at once and her animation shows the wipe; the pad hides meanwhile. After the last wipe it
    /// only hides too, so the step's own end and the next step's unload still find it.
    /// </summary>
    private void Wipe(SpriteRenderer?[] makeUp, AudioClip? sound, string animation, Action then)
    {
        this.After(0, () => gameObject.SetActive(false));
        VibrateTool.VibrateTransient(100, 200);
        IsCanDrag = false;
        // The layers go before RefreshFace runs, so the face is refreshed without them; a null
        // layer is skipped.
        foreach (var layer in makeUp) layer?.gameObject.SetActive(false);
        Role.RefreshFace();
        PlayOnce(sound, WipeVolume);
        // The next stage waits for the end of the animation, although the make-up has been off
        // since its start.
        AfterAnimation(Role.SetAnimation(animation), then);
    }

    [AssetBuilder("Level1Prefab/Tool/XieZhuangMianTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<XieZhuangMianTool>(parent);
        tool.objGanMian = Pad("GanMian", tool.transform, Level1WashArt.CottonPad(false));
        // Only the dry pad is enlarged; the wet one is used in the close view and keeps its built
        // size.
        tool.objGanMian.transform.localScale = new Vector3(DryPadScale, DryPadScale, 1);
        tool.objShiMian = Pad("ShiMian", tool.transform, Level1WashArt.CottonPad(true));
        tool.objShiMian.SetActive(false);
        tool.audioXieZhuangYan = Level1Sounds.EyeWipe;
        tool.audioXieZhuangZui = Level1Sounds.LipWipe;
        return tool.gameObject;
    }

    private static GameObject Pad(string name, Transform parent, Sprite picture) => ToolParts.Dragged(name, parent, picture, collider: true);
}
