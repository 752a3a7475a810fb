using Game.Care.Engine.Tools;
using Logic.Global;
using Logic.Level2._RoleController;

namespace Logic.Level2.HuLiTool;

/// <summary>
/// The dryer box: the view draws far back while the room fades, and the box closes round the dog. It waits, with
/// the dog still, until the player taps its big button; then warm air swirls and the dog shakes dry. Back close
/// again, the dog is fluffy and shows the stray fur the trims take off.
/// </summary>
public sealed class HongGanTool : BaseTool
{
    public const float FarSize = 60;
    public const float CameraSize = 26;
    public const float FarSeconds = 1;
    public const float BackSeconds = 1;
    public const float RoomFadeSeconds = 0.5f;
    public const float RoomBackSeconds = 1;
    public const float SkinDelay = 0.1f;

    /// <summary>The room's fades are posed 30 times a second: they look the same, and the screen under them is redrawn every other frame.</summary>
    public const float RoomFadePoseStep = 1 / 30f;

    public AudioClip? soundHongGan;
    public Sprite? spriteGanErDuoRight;
    public Sprite? spriteGanErDuoLeft;
    public Sprite? spriteGanShenTi;
    public Sprite? spriteGanTouGu;
    public Sprite? spriteGanXiaBa;
    private AudioSource? _sourceHongGan;
    private DogLayer _dogLayer = new();
    public SpriteRenderer? roleBG;

    private static DogController Dog => DogController.Loaded;

    public override void OnInit()
    {
        base.OnInit();
        roleBG = GameObject.Find(Level2Scene.RoleBGName)?.GetComponent<SpriteRenderer>();
        _dogLayer = Dog.dogLayer;
        if (roleBG is not null) FadeRoom(0, RoomFadeSeconds, Ease.OutQuad);
        var camera = GameCamera.Current;
        if (_dogLayer.dogCenter is { } centre) camera.FocusTo(centre, 0);
        camera.ResizeCamera(FarSize, FarSeconds, () => { if (this.IsAlive()) StartDrying(); }, Ease.OutQuad);
    }

    private void StartDrying()
    {
        Dog.SetAnimation(DogSkeleton.Drying).Complete += _ => { if (this.IsAlive()) Dried(); };
        Dog.OnStop += () => { if (this.IsAlive()) WaitForButton(); };
    }

    /// <summary>The box stands closed round the still dog until its button is tapped.</summary>
    private void WaitForButton()
    {
        Dog.PauseAnim();
        if (_dogLayer.objHongGanBtn is not { } button)
        {
            Debug.LogError("HongGanTool: the dryer has no button; it starts by itself.");
            StartBlowing();
            return;
        }
        button.SetActive(true);
        StartClickCheck(button, () =>
        {
            button.SetActive(false);
            StartBlowing();
        });
    }

    private void StartBlowing()
    {
        VibrateTool.VibrateTransient(100, 200);
        Dog.ResumeAnim();
        if (soundHongGan is not null) _sourceHongGan = AudioMgr.Ins.PlaySound(soundHongGan, 1, loop: true);
    }

    /// <summary>The skins change while the view is still coming back, on a timer of this tool's, so leaving stops it.</summary>
    private void Dried()
    {
        AudioMgr.Ins.StopSound(_sourceHongGan);
        _sourceHongGan = null;
        GameCamera.Current.ResizeCamera(CameraSize, BackSeconds, () =>
        {
            if (!this.IsAlive()) return;
            if (roleBG is not null) FadeRoom(1, RoomBackSeconds, Ease.OutCubic);
            EventMgr.Notify(EStep.OnStepFinish);
        }, Ease.Linear);
        this.After(SkinDelay, () => DryCoat.Apply(Dog, [spriteGanErDuoLeft, spriteGanErDuoRight, spriteGanShenTi, spriteGanTouGu, spriteGanXiaBa]));
    }

    private void FadeRoom(float alpha, float seconds, Ease ease)
    {
        var room = roleBG!;
        Tween.To(() => room.color.a, a => room.color = room.color.WithAlpha(a), alpha, seconds).SetEase(ease).SetPoseStep(RoomFadePoseStep)
            .SetLink(room.gameObject);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        AudioMgr.Ins.StopSound(_sourceHongGan);
    }

    [AssetBuilder("Level2Prefab/Tool/HongGanTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<HongGanTool>(parent);
        tool.soundHongGan = Level2Sounds.Dryer;
        tool.spriteGanErDuoRight = DryCoat.EarRight;
        tool.spriteGanErDuoLeft = DryCoat.EarLeft;
        tool.spriteGanShenTi = DryCoat.Body;
        tool.spriteGanTouGu = DryCoat.Head;
        tool.spriteGanXiaBa = DryCoat.Chin;
        return tool.gameObject;
    }
}
