/*
 * Scrubs the carpet by stamping prints under one of three variants. OnInit begins the stamp
 * without prints and gathers the unlocked icons; the chooser or the free brush then leads to Use,
 * which loads the variant's prints, grip and sound. From there Update drives the work frame by
 * frame: a press starts the effects, holding stamps at the machine's points node, and a release
 * stops the effects and tests for the win. _curTool indexes Variants, Step3Tools, ToolChangeIcon
 * and audioClip alike, so their order must agree.
 */
using Game.Care.Engine.End;
using Game.Care.Engine.Hud;
using Game.Care.Engine.Tools;
using Logic.Global;
using Logic.Level8;
using Logic.Level8._RoleController;

namespace DefaultNamespace.Logic.Level8.HuLiTool;

/// <summary>
/// The scrub, steps 2 and 5 on the front (and 11 on the back): the hand brush (free), the cleaning machine or the
/// extractor works lather into the carpet, printing onto print layer 1 while the finger is held. The bar runs from the
/// moment a variant is given; a release over the goal finishes the step once, and the tool waits for the next button.
/// </summary>
public class QingXiDiTanTool_Z : BaseTool
{
    public const string HandBrushIcon = "8_shoushua_1_true";
    public const string MachineIcon = "8_ditanqingxiji_1";
    public const string ExtractorIcon = "8_ditanchouxiji_1";
    public const string SudsName = "shoushuayin";
    public const string ExtractorOnName = "chouxiji_kai";
    public const float Volume = 0.1f;
    public const float FirstInY = -0.45f, ChosenInY = -0.5f;
    public const float WobbleDegrees = 4, WobbleSeconds = 0.08f;

    /// <summary>Per variant: the prints, their scale and offset, whether the grip is its box, and its drag scale.</summary>
    public static readonly (int[] Prints, Vector2 Scale, Vector2 Offset, bool Box, float ToolScale)[] Variants =
    [
        ([6], new(0.5f, 0.3f), new(0, -3), false, 1.5f),
        ([4, 5], new(0.3f, 0.3f), new(0, 0), true, 1.2f),
        ([7], new(0.5f, 0.5f), new(0, -4), true, 1.0f),
    ];

    public List<Sprite> ToolChangeIcon = new();
    public List<GameObject> Step3Tools = new();
    public List<AudioClip> audioClip = new();

    protected carpetController? _carpetController;
    protected CarpetStamp? _printDrawExt;
    public bool isFinishStep;
    public bool isClickTool;
    private int _curTool = -1;
    /// <summary>
    /// Only the icons on offer, so a position here is not a variant number: with the brush and the
    /// extractor unlocked, the extractor sits at 1 but is variant 2. OnToolChosen therefore looks
    /// the icon up in ToolChangeIcon.
    /// </summary>
    private readonly List<Sprite> _curToolChangeIcons = new();
    private AudioSource? _audioSource;
    private Tween? _wobble;

    public override void OnInit()
    {
        base.OnInit();
        mouseMoveNum = CarpetSprayTool.DragGain;
        reachArea = Role8Controller.Ins?.carpetLayer.BodyArea;
        if (Role8Controller.Ins is not { } role || Step3Tools.Count < Variants.Length || ToolChangeIcon.Count < Variants.Length)
        {
            Debug.LogError($"{GetType().Name}: the carpet or a scrubbing variant is missing.");
            return;
        }
        _carpetController = role.carpetLayer;
        foreach (var variant in Step3Tools) variant.SetActive(false);
        // The stamp starts with an empty print list because the variant is not known yet; Use
        // supplies the prints.
        _printDrawExt = CarpetStamp.Begin(this, _carpetController, 1, []);
        _curToolChangeIcons.Add(ToolChangeIcon[0]);
        // The brush is added above without a test; the other two join only if their unlock state
        // is not 0. With neither, the bar is skipped and the brush comes in directly.
        _curToolChangeIcons.AddRange(ToolChangeIcon.Skip(1).Where(i => Role8Controller.IsUnlockTool(IconDataClass.IconName(i)) != 0));
        CarpetView.Frame(this, 0, () =>
        {
            if (_curToolChangeIcons.Count > 1) CarpetToolChooser.Open(_curToolChangeIcons, OnToolChosen);
            else NotChangeToolIcon();
        });
    }

    public void NotChangeToolIcon()
    {
        Use(0);
        MoveIn(null, 0.5f, 0, FirstInY);
    }

    private void OnToolChosen(Sprite icon)
    {
        if (!this.IsAlive() || isFinishStep) return;
        int chosen = CarpetToolChooser.IndexOf(ToolChangeIcon, icon);
        if (chosen >= 0) Use(chosen);
        UIMgr.Current.OnClose<ToolSelectUI>();
        MoveIn(null, 0.5f, 0, ChosenInY);
    }

    private void Use(int variant)
    {
        _curTool = variant;
        AudioMgr.Ins.StopSound(_audioSource);
        _audioSource = variant < audioClip.Count ? AudioMgr.Ins.PlaySound(audioClip[variant], Volume, loop: true) : null;
        // The loop is started and paused at once, so Press only has to resume it and Release to
        // pause it.
        AudioMgr.Ins.PauseSound(_audioSource);
        // Variant 1, for example, prints with 4 and 5 at scale 0.3 and no offset, is gripped by
        // its box and is dragged at scale 1.2.
        var (prints, scale, offset, box, scaleOfTool) = Variants[variant];
        if (_printDrawExt is { } stamp && _carpetController is not null)
        {
            stamp.UsePrints(_carpetController, prints);
            stamp.Stamper.brushScale = scale;
            stamp.Stamper.brushOffset = offset;
        }
        var machine = Step3Tools[variant];
        DragTarget = machine.transform;
        MoveToolObj = machine;
        machine.SetActive(true);
        isBoxCollider = box;
        toolScale = scaleOfTool;
        isCurTool = true;
        accessToAll = BottomStripExtent.HalfHeight;
        // Asks Update to start the progress; the flag is cleared there, so it starts once per
        // choice.
        isClickTool = true;
    }

    protected override void Update()
    {
        base.Update();
        if (isClickTool)
        {
            _printDrawExt?.StartProgress();
            isClickTool = false;
        }
        if (isFinishStep || _curTool < 0 || _printDrawExt is not { } stamp || Util.IsPointerOverUIObject()) return;
        var machine = Step3Tools[_curTool];
        if (!machine.activeSelf) return;
        // The frame of the press only starts the effects; stamping begins with the next frame the
        // finger is still down.
        if (Input.GetMouseButtonDown(0)) Press(machine);
        else if (Input.GetMouseButton(0) && machine.transform.Find(CarpetView.PointsName) is { } points) stamp.Stamp(points.position);
        // A separate test rather than another else, so a tap that goes down and up within one
        // frame still gets both Press and Release.
        if (Input.GetMouseButtonUp(0))
        {
            Release(machine);
            // The goal is tested only on release, so a player who passes it while holding can go
            // on scrubbing until letting go.
            if (stamp.JudgeFirstWin()) FinishStep();
        }
    }

    private void Press(GameObject machine)
    {
        AudioMgr.Ins.UnPauseSound(_audioSource);
        switch (_curTool)
        {
            case 0:
                Effect(machine, SudsName)?.SetActive(true);
                break;
            default:
                VibrateTool.VibrateContinuous(this);
                // The brush is handled above, so this leaves the extractor, which shows its
                // effect, and the cleaning machine, which wobbles.
                if (_curTool == 2) Effect(machine, ExtractorOnName)?.SetActive(true);
                else _wobble = machine.transform.DOLocalRotate(WobbleDegrees, WobbleSeconds).SetLoops(-1, LoopType.Yoyo).SetLink(gameObject);
                break;
        }
    }

    private void Release(GameObject machine)
    {
        AudioMgr.Ins.PauseSound(_audioSource);
        // Both effects are tried whatever the variant: a machine without that child gives null and
        // is passed over.
        Effect(machine, SudsName)?.SetActive(false);
        Effect(machine, ExtractorOnName)?.SetActive(false);
        if (_curTool > 0) VibrateTool.Stop();
        _wobble?.Kill();
        _wobble = null;
        // Killing the wobble leaves the machine tilted by up to 4 degrees, so its rotation is
        // reset.
        machine.transform.localRotation = 0;
    }

    private static GameObject? Effect(GameObject machine, string name) => machine.transform.Find(CarpetView.PointsName)?.Find(name)?.gameObject;

    private void FinishStep()
    {
        // Raised before the notice goes out, so Update and a late tool choice already see the step
        // as finished.
        isFinishStep = true;
        EventMgr.Notify(EStep.OnStepFinish);
    }

    public override void OnStartNextStep(ITuple? obj)
    {
        StopMachine();
        _printDrawExt?.End();
        base.OnStartNextStep(obj);
    }

    /// <summary>
    /// Shared by the next step's start, the destruction and the back side's skip, so it may run
    /// more than once; the source is dropped after the first stop.
    /// </summary>
    protected void StopMachine()
    {
        VibrateTool.Stop();
        AudioMgr.Ins.StopSound(_audioSource);
        _audioSource = null;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StopMachine();
        _printDrawExt?.EndProgress();
    }

    protected static GameObject BuildTemplate<T>(Transform? parent) where T : QingXiDiTanTool_Z, new()
    {
        var tool = ToolTemplate.Create<T>(parent);
        var brush = CarpetView.Machine(tool.transform, "ShouShua", Level8ToolArt.HandBrush(), Level8ToolArt.BristlesBelowCentre, Level8ToolArt.Suds(), SudsName, 0.5f);
        var machine = CarpetView.Machine(tool.transform, "QingXiJi", Level8ToolArt.CleaningMachine(), Level8ToolArt.BristlesBelowCentre);
        var extractor = CarpetView.Machine(tool.transform, "ChouXiJi", Level8ToolArt.Extractor(), Level8ToolArt.BristlesBelowCentre, Level8ToolArt.Droplets(), ExtractorOnName, 1);
        // The order brush, machine, extractor must match Variants, and the icons and sounds below
        // must follow it.
        tool.Step3Tools.AddRange([brush.Art, machine.Art, extractor.Art]);
        tool.ToolChangeIcon.AddRange([Level8IconAtlas.Icon(HandBrushIcon), Level8IconAtlas.Icon(MachineIcon), Level8IconAtlas.Icon(ExtractorIcon)]);
        tool.audioClip.AddRange([Level8Sounds.Scrub, Level8Sounds.Machine, Level8Sounds.Extractor]);
        return tool.gameObject;
    }

    [AssetBuilder("Level8Prefab/Tool/QingXiDiTanTool_Z.prefab")]
    private static GameObject Build(Transform? parent) => BuildTemplate<QingXiDiTanTool_Z>(parent);
}
