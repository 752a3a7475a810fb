using Game.Care.Engine.Painting;
using Game.Care.Engine.Tools;

namespace Logic.Level8;

/// <summary>
/// One stamping run of a spray or scrub tool on a print layer: prints land at the tool's nozzle while the finger is
/// held, the HUD's bar shows the printed share against the goal (full exactly at the win) and the win is reported
/// once, however often the finger is lifted afterwards.
/// </summary>
public sealed class CarpetStamp
{
    private readonly Component _owner;
    private readonly PrintDrawExt _stamper;
    private int _timer = -1;

    public bool Won { get; private set; }

    public PrintDrawExt Stamper => _stamper;

    private CarpetStamp(Component owner, PrintDrawExt stamper)
    {
        _owner = owner;
        _stamper = stamper;
    }

    /// <summary>Prepares stamper <paramref name="index"/> on print layer <paramref name="index"/> with these prints; null when the scene lacks them.</summary>
    public static CarpetStamp? Begin(Component owner, carpetController carpet, int index, IEnumerable<int> prints, float? finishPercent = null)
    {
        if (index >= carpet.PrintDrawObj.Count || index >= carpet.carpetZFEmpty.Count)
        {
            Debug.LogError($"{owner.name}: the carpet has no print layer {index}.");
            return null;
        }
        var run = new CarpetStamp(owner, carpet.PrintDrawObj[index]);
        run.UsePrints(carpet, prints);
        if (finishPercent is { } goal) run._stamper.finishPercent = goal;
        run._stamper.Init(carpet.carpetZFEmpty[index], new Color(0, 0, 0, 0));
        return run;
    }

    /// <summary>The stamper prints only these from now on.</summary>
    public void UsePrints(carpetController carpet, IEnumerable<int> prints)
    {
        _stamper.brushTexList.Clear();
        foreach (int i in prints)
            if (i < carpet.brushLists.Count) _stamper.brushTexList.Add(carpet.brushLists[i].texture);
    }

    /// <summary>The bar's value: short of full until the release that wins, full from then on.</summary>
    public float Progress => Won ? 1 : Math.Min(CarpetWipe.NearlyFull, _stamper.GetPrintRatio() / _stamper.finishPercent);

    /// <summary>Starts the bar's reports, once.</summary>
    public void StartProgress()
    {
        if (_timer >= 0 || Won) return;
        _timer = _owner.Repeat(firstAfter: 0, times: TimerMgr.Endless, every: BaseTool.ProgressInterval, () => EventMgr.Notify(EGameUI.UpdateProgress, ValueTuple.Create(Progress)));
    }

    /// <summary>A print where the nozzle points, if it points at the carpet's body: beside it nothing lands.</summary>
    public void Stamp(Vector3 at)
    {
        if (!Won && OnCarpet(at)) _stamper.UpdatePaint(new Vector2(at.x, at.y), Vector2.zero);
    }

    private bool OnCarpet(Vector3 at)
    {
        if (_stamper.TargetRenderer is not { } layer) return false;
        var local = layer.transform.InverseTransformPoint(new Vector3(at.x, at.y, layer.transform.position.z));
        return Math.Abs(local.x) <= layer.size.x / 2 && Math.Abs(local.y) <= layer.size.y / 2;
    }

    /// <summary>At a release: true only the first time the goal is met; the bar then shows full and stops.</summary>
    public bool JudgeFirstWin()
    {
        if (Won || !_stamper.JudgeWin(isReleaseAsset: false)) return false;
        Won = true;
        EndProgress();
        EventMgr.Notify(EGameUI.UpdateProgress, ValueTuple.Create(1f));
        return true;
    }

    public void EndProgress()
    {
        if (_timer >= 0) TimerMgr.EndTimer(_timer);
        _timer = -1;
    }

    /// <summary>Printing ends for good and the prints stay; the stamper is free for the next tool.</summary>
    public void End()
    {
        EndProgress();
        _stamper.brushTexList.Clear();
        _stamper.QuickFinish();
    }
}
