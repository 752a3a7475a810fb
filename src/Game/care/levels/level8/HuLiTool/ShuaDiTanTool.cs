/*
 * Runs the squeegee step from framing the carpet to reporting the win. OnInit checks the scene
 * objects and hides the squeegee; the framing callback then makes it the dragged tool and moves it
 * in, after which StartRuns opens one wiping run for each of two print layers. Held serves the
 * first run's callbacks, and Finish, given to that run alone, closes the step. The two share
 * timeID: Held starts the progress and Finish ends it.
 */
using Game.Care.Engine.Tools;
using Logic.Level8;
using Logic.Level8._RoleController;

namespace DefaultNamespace.Logic.Level8.HuLiTool;

/// <summary>
/// Step 3: the squeegee pulls the foam of the spray and the scrub off both print layers while the front's blotches
/// fade; the step is won when the first print layer is wiped to its goal.
/// </summary>
public sealed class ShuaDiTanTool : BaseTool
{
    public const float Volume = 0.1f;
    public const float InY = -0.6f;
    public const float LowerBorderRaise = 11;
    public const float StainFadeSeconds = 0.5f;

    public GameObject? Step4Tools;
    public GameObject? guaShuiQiYin;
    public AudioClip? audioClip;

    private carpetController? _carpetController;
    private int timeID = -1;
    private int _presses;

    public override void OnInit()
    {
        base.OnInit();
        mouseMoveNum = CarpetSprayTool.DragGain;
        reachArea = Role8Controller.Ins?.carpetLayer.BodyArea;
        if (Role8Controller.Ins is not { } role || Step4Tools is not { } squeegee || guaShuiQiYin is null)
        {
            Debug.LogError($"{GetType().Name}: the carpet or the squeegee is missing.");
            return;
        }
        _carpetController = role.carpetLayer;
        // Stays inactive until the framing callback, so the squeegee is not seen before MoveIn
        // brings it on.
        squeegee.SetActive(false);
        CarpetView.Frame(this, 0.5f, () =>
        {
            DragTarget = squeegee.transform;
            MoveToolObj = squeegee;
            isBoxCollider = true;
            isCurTool = true;
            accessToAll = BottomStripExtent.FullHeight;
            squeegee.SetActive(true);
            MoveIn(StartRuns, 0.5f, 0, InY);
        });
    }

    public override void OnDrag()
    {
        base.OnDrag();
        ClampAboveLowerBorder(LowerBorderRaise);
    }

    private void StartRuns()
    {
        // Runs as MoveIn's callback, by which time the tool may have been destroyed. Both lists
        // need two entries because indexes 0 and 1 are read below.
        if (!this.IsAlive() || _carpetController is not { DrawExtObj.Count: >= 2, carpetZFEmpty.Count: >= 2 } carpet || guaShuiQiYin is null) return;
        var at = guaShuiQiYin.transform;
        StartDrawable(carpet.DrawExtObj[0], carpet.carpetZFEmpty[0], at, audioClip, Finish, Held, () => guaShuiQiYin.SetActive(false), Held, Volume);
        // Gets no Finish callback, so wiping this second layer does not end the step.
        StartDrawable(carpet.DrawExtObj[1], carpet.carpetZFEmpty[1], at);
    }

    private void Held()
    {
        // Counts calls of this method so that only the first one starts progress and timeID is set
        // once.
        _presses += 1;
        if (_presses == 1 && _carpetController is { } carpet)
            timeID = CarpetWipe.StartProgress(this, carpet.DrawExtObj[0]);
        guaShuiQiYin?.SetActive(true);
        // True only in frames after the one where the button went down. The fade starts from the
        // stain's present alpha, not from full.
        if (Input.GetMouseButton(0) && !Input.GetMouseButtonDown(0) && _carpetController?.carpetZRubbishLists[1].GetComponent<SpriteRenderer>() is { } stain)
            Tween.To(() => stain.color.a, a => stain.color = stain.color.WithAlpha(a), 0, StainFadeSeconds).SetLink(gameObject);
    }

    private void Finish()
    {
        if (_carpetController is not { } carpet) return;
        carpet.carpetZRubbishLists[1].SetActive(false);
        CarpetWipe.ClearPrints(carpet);
        MoveOut(null, 0.5f);
        CarpetWipe.EndProgress(ref timeID);
        EventMgr.Notify(EStep.OnStepFinish);
    }

    [AssetBuilder("Level8Prefab/Tool/ShuaDiTanTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<ShuaDiTanTool>(parent);
        var (art, points, mark) = CarpetView.Machine(tool.transform, "GuaShuiQi", Level8ToolArt.Squeegee(), Level8ToolArt.BristlesBelowCentre, Level8ToolArt.WipeMark(), "GuaShuiQiYin", 0.6f);
        tool.Step4Tools = art;
        tool.guaShuiQiYin = mark;
        tool.audioClip = Level8Sounds.Squeegee;
        return tool.gameObject;
    }
}
