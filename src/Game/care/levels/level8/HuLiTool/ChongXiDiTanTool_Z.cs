/*
 * Rinses one side of the carpet with a dragged wand. OnInit frames the camera, brings the wand in
 * and then calls StartRuns, which opens a separate painting run for each print layer and stain,
 * all following the same shower head. Only the run on print layer 0 carries the press, hold and
 * release handlers, and its win calls Finish, which clears what is left and ends the step.
 */
using Game.Care.Engine.Tools;
using Logic.Global;
using Logic.Level8;
using Logic.Level8._RoleController;

namespace DefaultNamespace.Logic.Level8.HuLiTool;

/// <summary>
/// Step 6 (and 12 on the back): the rinse wand washes the prints and the side's stains away from one shower head,
/// each in its own painting run, while the dirty-water marks spread; the step is won with the first print layer, and
/// the side is left wet for the drying.
/// </summary>
public class ChongXiDiTanTool_Z : BaseTool
{
    public const float Volume = 0.1f;
    public const float InY = -0.6f;
    public const float MarksScale = 1.2f;
    public const float MarksSeconds = 3.5f;
    public static readonly Vector2 FoamBrushSize = new(2, 2);

    public List<GameObject> Step7Tools = new();
    public GameObject? Step7Effect;
    public Texture2D? beiyong;
    public float finishPercentFoam = 0.9f;
    public float finishPercentCap = 0.66f;
    public AudioClip? audioClip;

    protected carpetController? _carpetController;
    /// <summary>
    /// Minus one means no progress timer is running; Press fills it and CarpetWipe.EndProgress
    /// resets it.
    /// </summary>
    private int timeID = -1;
    private bool _finished;

    public override void OnInit()
    {
        base.OnInit();
        mouseMoveNum = CarpetSprayTool.DragGain;
        reachArea = Role8Controller.Ins?.carpetLayer.BodyArea;
        if (Role8Controller.Ins is not { } role || Step7Tools.Count == 0 || Step7Effect is null)
        {
            Debug.LogError($"{GetType().Name}: the carpet or the rinse wand is missing.");
            return;
        }
        _carpetController = role.carpetLayer;
        Step7Tools[0].SetActive(false);
        CarpetView.Frame(this, 0, () =>
        {
            var wand = Step7Tools[0];
            DragTarget = wand.transform;
            MoveToolObj = wand;
            isBoxCollider = true;
            isCurTool = true;
            accessToAll = BottomStripExtent.HalfHeight;
            wand.SetActive(true);
            MoveIn(() =>
            {
                // The tool may be gone by the time the wand arrives, and StartRuns indexes two
                // wipers and two print layers, so both are checked first.
                if (!this.IsAlive() || _carpetController is not { DrawExtObj.Count: >= 2, carpetZFEmpty.Count: >= 2 } carpet) return;
                StartRuns(carpet, carpet.IsFrontUp);
            }, 0.5f, 0, InY);
        });
    }

    /// <summary>The side's stains: the front's dust, or both of the back's.</summary>
    private static IEnumerable<GameObject> Stains(carpetController carpet, bool front) =>
        front ? carpet.carpetZRubbishLists.Take(1) : carpet.carpetFRubbishLists.Take(carpetController.StainLayers);

    private void StartRuns(carpetController carpet, bool front)
    {
        carpet.shuzi?.SetActive(true);
        foreach (var wiper in carpet.DrawExtObj)
        {
            wiper.brushTex = beiyong;
            wiper.brushSize = FoamBrushSize;
            wiper.finishPercent = finishPercentFoam;
        }
        // Index 0 is the front's wet layer, 1 the back's. It gets the stains' brush and goal but
        // no run here; Finish shows it.
        var wet = carpet.carpetWaterLists[front ? 0 : 1];
        foreach (var layer in Stains(carpet, front).Append(wet))
            if (carpetController.Painter(layer) is { } painter)
            {
                painter.brushSize = Level8Scene.LayerBrushSize;
                painter.finishPercent = finishPercentCap;
            }
        // The shower hangs under the wand, so its transform follows the drag even while the effect
        // is inactive.
        var at = Step7Effect!.transform;
        StartDrawable(carpet.DrawExtObj[0], carpet.carpetZFEmpty[0], at, audioClip, () => Finish(carpet, front), Press, Release, Hold, Volume);
        StartDrawable(carpet.DrawExtObj[1], carpet.carpetZFEmpty[1], at, finishCb: () => carpet.carpetZFEmpty[1].sprite = null);
        // A stain that reaches its own goal, 0.66 by default, vanishes at once without ending the
        // step.
        foreach (var stain in Stains(carpet, front))
            if (carpetController.Painter(stain) is { } painter && stain.GetComponent<SpriteRenderer>() is { } picture)
                StartDrawable(painter, picture, at, finishCb: () => stain.SetActive(false));
    }

    private void Press()
    {
        VibrateTool.VibrateContinuous(this);
        // The timer starts at the first press, and later presses keep it. EndProgress sets timeID
        // back to -1, so _finished is what stops a press after the win from starting another. With
        // the goal at 0.9, a drawn share of 0.45 shows as half a bar.
        if (timeID < 0 && !_finished && _carpetController is { } carpet) timeID = CarpetWipe.StartProgress(this, carpet.DrawExtObj[0]);
        Step7Effect?.SetActive(true);
    }

    private void Release()
    {
        VibrateTool.Stop();
        Step7Effect?.SetActive(false);
    }

    private void Hold()
    {
        if (_carpetController?.shuzi is { } marks) MarksSpread.Toward(marks, MarksScale, MarksSeconds, gameObject);
    }

    private void Finish(carpetController carpet, bool front)
    {
        // Guards against a second win, which would notify the step's finish again.
        if (_finished) return;
        _finished = true;
        CarpetWipe.ClearPrints(carpet);
        // Stains still short of their goal are hidden too, since the first print layer alone
        // decides the win.
        foreach (var stain in Stains(carpet, front)) stain.SetActive(false);
        carpet.carpetWaterLists[front ? 0 : 1].SetActive(true);
        VibrateTool.Stop();
        MoveOut(null, 0.5f);
        CarpetWipe.EndProgress(ref timeID);
        EventMgr.Notify(EStep.OnStepFinish);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // A tool destroyed while the finger is down may get no Release, so the vibration is
        // stopped here as well.
        VibrateTool.Stop();
    }

    protected static GameObject BuildTemplate<T>(Transform? parent) where T : ChongXiDiTanTool_Z, new()
    {
        var tool = ToolTemplate.Create<T>(parent);
        // The shower effect sits 0.8 units below the wand's working end and starts hidden until
        // Press shows it.
        var (art, _, shower) = CarpetView.Machine(tool.transform, "ChongXi", Level8ToolArt.RinseWand(), Level8ToolArt.NozzleBelowCentre, Level8ToolArt.Droplets(), "ShuiLiu", 0.8f);
        tool.Step7Tools.Add(art);
        tool.Step7Effect = shower;
        tool.beiyong = Level8ToolArt.Wash();
        tool.audioClip = Level8Sounds.Rinse;
        return tool.gameObject;
    }

    [AssetBuilder("Level8Prefab/Tool/ChongXiDiTanTool_Z.prefab")]
    private static GameObject Build(Transform? parent) => BuildTemplate<ChongXiDiTanTool_Z>(parent);
}
