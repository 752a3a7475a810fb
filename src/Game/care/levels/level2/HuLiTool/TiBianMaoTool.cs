using Game.Care.Engine.Art;
using Game.Care.Engine.Painting;
using Game.Care.Engine.Tools;
using Game.Screens;
using Logic.Global;
using Logic.Level2._RoleController;

namespace Logic.Level2.HuLiTool;

/// <summary>
/// The clipper, held: the dog's trim runs only while the player holds a finger down. The clipper in the dog's
/// animation hums along the flanks, the edge fur goes where it passes and flies off, and the bar fills over four
/// held seconds, as long as the trim takes. Letting go freezes it all.
/// </summary>
public sealed class TiBianMaoTool : BaseTool
{
    public const float HoldSeconds = DogSkeleton.ClippingSeconds;
    public const float SoundVolume = 0.5f;
    public const float FurRate = 10;
    public const float BarStep = 0.025f;

    public DrawableExt? drawableExt;
    public Sprite? spriteGanErDuoRight;
    public Sprite? spriteGanErDuoLeft;
    public Sprite? spriteGanShenTi;
    public Sprite? spriteGanTouGu;
    public Sprite? spriteGanXiaBa;
    public ParticleSystem? particleMao;
    public AudioClip? soundTuiZi;
    private AudioSource? _sourceTuiZi;
    private DogLayer _dogLayer = new();
    private bool _isStartPressCheck;
    private Tween? _tweenNumber;
    private GameObject? _hint;

    private static DogController Dog => DogController.Loaded;

    public override void OnInit()
    {
        base.OnInit();
        if (particleMao is not null) particleMao.emissionRate = 0;
        _dogLayer = Dog.dogLayer;
        DryCoat.Apply(Dog, [spriteGanErDuoLeft, spriteGanErDuoRight, spriteGanShenTi, spriteGanTouGu, spriteGanXiaBa]);
        var clipping = Dog.SetAnimation(DogSkeleton.Clipping);
        clipping.Complete += _ => { if (this.IsAlive()) Trimmed(); };
        // the clipper's slow path along the flank and her head's tilt look the same posed at a breathing's step,
        // and her picture is then redrawn on every other held frame only
        clipping.PoseStep = ClientSkeletonLayout.BreathPoseStep;
        Dog.PauseAnim();
        _isStartPressCheck = true;
        if (soundTuiZi is not null) _sourceTuiZi = AudioMgr.Ins.PlaySound(soundTuiZi, SoundVolume, loop: true);
        AudioMgr.Ins.PauseSound(_sourceTuiZi);
        if (_dogLayer.srTuiZiZaMao is { } fur) drawableExt?.InitPaint(fur);
        _hint = UIMgr.Current.GetUI<GameUI>()?.animWuXianShou;
        _hint?.SetActive(true);
        float held = 0, shown = 0;
        _tweenNumber = Tween.To(() => held, v =>
        {
            held = v;
            // the bar glides to each value it is told, so it is told in small steps, not on every frame
            if (v - shown < BarStep) return;
            shown = v;
            EventMgr.Notify(EGameUI.UpdateProgress, ValueTuple.Create(v));
        }, 1, HoldSeconds).SetLink(gameObject).Pause();
    }

    protected override void Update()
    {
        base.Update();
        if (!_isStartPressCheck) return;
        if (Input.GetMouseButtonDown(0)) Hold(true);
        else if (Input.GetMouseButtonUp(0)) Hold(false);
        else if (Input.GetMouseButton(0) && _dogLayer.transDianTuiZi is { } cut)
        {
            if (particleMao is not null) particleMao.transform.position = cut.position;
            drawableExt?.UpdatePaint(new Vector2(cut.position.x, cut.position.y), Vector2.zero);
        }
    }

    private void Hold(bool pressed)
    {
        if (pressed)
        {
            VibrateTool.VibrateContinuous(this);
            _tweenNumber?.Play();
            if (particleMao is not null) particleMao.emissionRate = FurRate;
            Dog.ResumeAnim();
            AudioMgr.Ins.UnPauseSound(_sourceTuiZi);
        }
        else
        {
            VibrateTool.Stop();
            _tweenNumber?.Pause();
            if (particleMao is not null) particleMao.emissionRate = 0;
            Dog.PauseAnim();
            AudioMgr.Ins.PauseSound(_sourceTuiZi);
        }
    }

    /// <summary>The trim and the bar last the same four held seconds; the bar is shown full before it goes.</summary>
    private void Trimmed()
    {
        particleMao?.gameObject.SetActive(false);
        _tweenNumber?.Kill();
        _tweenNumber = null;
        EventMgr.Notify(EGameUI.UpdateProgress, ValueTuple.Create(1f));
        EventMgr.Notify(EGameUI.HideProgress);
        _isStartPressCheck = false;
        VibrateTool.Stop();
        _hint?.SetActive(false);
        if (_dogLayer.srTuiZiZaMao is { } fur) Destroy(fur.gameObject);
        EventMgr.Notify(EStep.OnStepFinish);
        AudioMgr.Ins.StopSound(_sourceTuiZi);
        _sourceTuiZi = null;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        AudioMgr.Ins.StopSound(_sourceTuiZi);
        if (_isStartPressCheck)
        {
            VibrateTool.Stop();
            _hint?.SetActive(false);
        }
    }

    [AssetBuilder("Level2Prefab/Tool/TiBianMaoTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<TiBianMaoTool>(parent);
        tool.drawableExt = Level2ToolTemplate.Surface(tool.gameObject, DrawMode.Erase, new Vector2(8, 8));
        tool.spriteGanErDuoRight = DryCoat.EarRight;
        tool.spriteGanErDuoLeft = DryCoat.EarLeft;
        tool.spriteGanShenTi = DryCoat.Body;
        tool.spriteGanTouGu = DryCoat.Head;
        tool.spriteGanXiaBa = DryCoat.Chin;
        tool.particleMao = Level2ToolTemplate.FlyingFur(tool.transform);
        tool.soundTuiZi = Level2Sounds.Clipper;
        return tool.gameObject;
    }
}
