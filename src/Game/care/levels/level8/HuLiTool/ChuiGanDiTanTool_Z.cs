/*
 * Dries the carpet side that is up by erasing its wet layer with one of two machines. OnInit
 * frames the carpet, then either opens the chooser or takes the free vacuum; both paths run Use
 * and then MoveIn, which is given StartSide as its callback. StartSide reads which side is up and
 * hands the painter, the sound and the Press, Release, Hold and SideDried callbacks to
 * StartDrawable. Press also raises a flag that Update turns into a running progress. SideDried
 * closes the side once, and StepOver shows the layers and reports the finished step.
 */
using Game.Care.Engine.Hud;
using Game.Care.Engine.Painting;
using Game.Care.Engine.Tools;
using Logic.Global;
using Logic.Level8;
using Logic.Level8._RoleController;

namespace DefaultNamespace.Logic.Level8.HuLiTool;

/// <summary>
/// Step 7 (and 13 on the back): the wet vacuum (free) or the blower dries the side, erasing its wet layer while the
/// dirty-water marks fade; then both carpet layers show again, ready for the turn.
/// </summary>
public class ChuiGanDiTanTool_Z : BaseTool
{
    public const string WetVacuumIcon = "8_zhengkongxishuiji_1_true";
    public const string BlowerIcon = "8_qinglichuifj_1";
    public const string AirName = "Air";
    public const float InY = -0.6f;
    public const float FrontVolume = 0.55f, BackBlowerVolume = 0.45f;
    public const float MarksFadeSeconds = 3.5f;
    public const float HumDegrees = 3, HumSeconds = 0.07f;

    public List<Sprite> ToolChangeIcon = new();
    public List<GameObject> Step8Tools = new();
    public List<AudioClip> audioClip = new();

    protected carpetController? _carpetController;
    private Transform? _toolTrans;
    /// <summary>
    /// Handle of the running progress; a negative value means none has started, which Update tests
    /// before starting one.
    /// </summary>
    private int timeID = -1;
    private bool _zOrF = true;
    /// <summary>
    /// A request from Press to Update: it is raised on a press and cleared once Update has tried to
    /// start the progress.
    /// </summary>
    public bool isChoseTool;
    private int _curTool = -1;
    private bool _over;
    private Tween? _hum;

    public override void OnInit()
    {
        base.OnInit();
        mouseMoveNum = CarpetSprayTool.DragGain;
        reachArea = Role8Controller.Ins?.carpetLayer.BodyArea;
        // Use indexes both lists with 0 for the vacuum and 1 for the blower, so fewer than two
        // entries stops the set-up here.
        if (Role8Controller.Ins is not { } role || Step8Tools.Count < 2 || ToolChangeIcon.Count < 2)
        {
            Debug.LogError($"{GetType().Name}: the carpet, the wet vacuum or the blower is missing.");
            return;
        }
        _carpetController = role.carpetLayer;
        foreach (var machine in Step8Tools) machine.SetActive(false);
        CarpetView.Frame(this, 0.5f, () =>
        {
            if (CarpetToolChooser.AnyOffered(ToolChangeIcon)) CarpetToolChooser.Open(ToolChangeIcon, OnToolChosen);
            else NotChangeToolIcon();
        });
    }

    public void NotChangeToolIcon()
    {
        Use(0);
        MoveIn(StartSide, 0.5f, 0, InY);
    }

    private void OnToolChosen(Sprite icon)
    {
        if (!this.IsAlive() || _over) return;
        int chosen = CarpetToolChooser.IndexOf(ToolChangeIcon, icon);
        if (chosen >= 0) Use(chosen);
        UIMgr.Current.OnClose<ToolSelectUI>();
        MoveIn(StartSide, 0.5f, 0, InY);
    }

    /// <summary>
    /// StartSide needs the _curTool and _toolTrans set here, so this has to run before the machine
    /// moves in.
    /// </summary>
    private void Use(int variant)
    {
        _curTool = variant;
        var machine = Step8Tools[variant];
        DragTarget = machine.transform;
        MoveToolObj = machine;
        _toolTrans = machine.transform.Find(CarpetView.PointsName);
        machine.SetActive(true);
        isBoxCollider = true;
        isCurTool = true;
        accessToAll = BottomStripExtent.HalfHeight;
    }

    private void StartSide()
    {
        if (!this.IsAlive() || _carpetController is not { } carpet || _toolTrans is null || _curTool < 0) return;
        // The side is read once here and kept, so the erasing, the marks' fade and the clean-up
        // all work on the same side: index 0 is the front, index 1 the back.
        _zOrF = carpet.IsFrontUp;
        var wet = carpet.carpetWaterLists[_zOrF ? 0 : 1];
        // Without a painter or a picture nothing could be erased, so the side is closed at once
        // and the step can still end.
        if (carpetController.Painter(wet) is not { } painter || wet.GetComponent<SpriteRenderer>() is not { } picture)
        {
            Debug.LogError($"{GetType().Name}: the wet layer has no painter; the side counts as dry.");
            SideDried(carpet);
            return;
        }
        painter.drawMode = DrawMode.Erase;
        // Only the blower on the back plays at 0.45; the blower on the front and the vacuum on
        // either side play at 0.55.
        float volume = !_zOrF && _curTool == 1 ? BackBlowerVolume : FrontVolume;
        StartDrawable(painter, picture, _toolTrans, _curTool < audioClip.Count ? audioClip[_curTool] : null, () => SideDried(carpet), Press, Release, Hold, volume);
    }

    private void Press()
    {
        isChoseTool = true;
        VibrateTool.VibrateContinuous(this);
        var machine = Step8Tools[_curTool];
        Air(machine)?.SetActive(true);
        // The hum loops without end, so an earlier one is killed before the next starts; otherwise
        // two tweens would turn the same machine.
        _hum?.Kill();
        _hum = machine.transform.DOLocalRotate(HumDegrees, HumSeconds).SetLoops(-1, LoopType.Yoyo).SetLink(gameObject);
    }

    private void Release()
    {
        VibrateTool.Stop();
        var machine = Step8Tools[_curTool];
        Air(machine)?.SetActive(false);
        _hum?.Kill();
        _hum = null;
        // Killing the hum leaves the machine at whatever angle it had reached, up to 3 degrees, so
        // it is set upright again.
        machine.transform.localRotation = 0;
    }

    private void Hold()
    {
        if (_carpetController?.shuzi?.GetComponent<SpriteRenderer>() is not { } marks) return;
        bool front = _zOrF;
        // Once faded, the marks are hidden by a zero scale. On the front their alpha then returns
        // to 1, so they stay unseen but are opaque again for whoever scales them back up; on the
        // back they stay transparent.
        MarksFade.Out(marks, MarksFadeSeconds, gameObject).OnComplete(() =>
        {
            marks.transform.localScale = Vector3.zero;
            if (front) marks.color = marks.color.WithAlpha(1);
        });
    }

    private static GameObject? Air(GameObject machine) => machine.transform.Find(CarpetView.PointsName)?.Find(AirName)?.gameObject;

    protected override void Update()
    {
        base.Update();
        // One progress per tool: later presses find timeID set, and a press after the side is dry
        // is ignored through _over.
        if (!isChoseTool || timeID >= 0 || _over || _carpetController is not { } carpet) return;
        if (carpetController.Painter(carpet.carpetWaterLists[_zOrF ? 0 : 1]) is { } painter) timeID = CarpetWipe.StartProgress(this, painter);
        isChoseTool = false;
    }

    private void SideDried(carpetController carpet)
    {
        if (_over) return;
        // Set before anything else, so a second call changes nothing and Update cannot start a new
        // progress after this one ends.
        _over = true;
        VibrateTool.Stop();
        CarpetWipe.EndProgress(ref timeID);
        MoveOut(null, 0.5f);
        carpet.shuzi?.SetActive(false);
        if (_zOrF)
        {
            carpet.carpetWaterLists[0].SetActive(false);
            carpet.carpetLists[0].SetActive(false);
            // Everything in allCarpet but its first entry is hidden; the front layer is switched
            // on afterwards because it may be among the parts hidden here.
            foreach (var part in carpet.allCarpet.Skip(1)) part.SetActive(false);
            carpet.carpetLists[0].SetActive(true);
        }
        else carpet.carpetWaterLists[1].SetActive(false);
        StepOver(carpet, _zOrF);
    }

    /// <summary>
    /// Both sides show again, the back under the front, and the step ends. With the back up the front stays hidden:
    /// it lies on top and would cover the back the player has just dried; the turn back shows it.
    /// </summary>
    private static void StepOver(carpetController carpet, bool frontUp)
    {
        carpet.carpetLists[1].SetActive(true);
        if (frontUp) carpet.carpetLists[0].SetActive(true);
        EventMgr.Notify(EStep.OnStepFinish);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        VibrateTool.Stop();
    }

    protected static GameObject BuildTemplate<T>(Transform? parent) where T : ChuiGanDiTanTool_Z, new()
    {
        var tool = ToolTemplate.Create<T>(parent);
        var vacuum = CarpetView.Machine(tool.transform, "XiShuiJi", Level8ToolArt.WetVacuum(), Level8ToolArt.NozzleBelowCentre, Level8ToolArt.Droplets(), AirName, 0.6f);
        var blower = CarpetView.Machine(tool.transform, "ChuiFengJi", Level8ToolArt.Blower(), Level8ToolArt.NozzleBelowCentre, Level8ToolArt.Suds(), AirName, 1.2f);
        // The three lists run in parallel: entry 0 is the vacuum's machine, icon and sound, entry
        // 1 the blower's. A new machine must take the same place in each.
        tool.Step8Tools.AddRange([vacuum.Art, blower.Art]);
        tool.ToolChangeIcon.AddRange([Level8IconAtlas.Icon(WetVacuumIcon), Level8IconAtlas.Icon(BlowerIcon)]);
        tool.audioClip.AddRange([Level8Sounds.WetVacuum, Level8Sounds.Blower]);
        return tool.gameObject;
    }

    [AssetBuilder("Level8Prefab/Tool/ChuiGanDiTanTool_Z.prefab")]
    private static GameObject Build(Transform? parent) => BuildTemplate<ChuiGanDiTanTool_Z>(parent);
}
