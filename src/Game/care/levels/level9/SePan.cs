using Game.Care.Engine.Painting;
using Game.Care.Engine.Steps;
using Logic.Global;

namespace Logic.Level9;

/// <summary>
/// The palette. In the sampling step a press on one of its four sample areas paints it with the brush's colour while
/// held; a release measures the area, and once all four are covered to at least half the step's goal is met, told
/// once. The brush paints inside the palette's white board only.
/// </summary>
public sealed class SePan : SingletonMono<SePan>
{
    public const float CountedCoverage = 0.5f;

    public SpriteRenderer? objWhiteBG;
    public List<PrintDrawExt> allXiSeDrawArea = new();
    public PrintDrawExt? printDrawableExt;

    private readonly Dictionary<PrintDrawExt, float> _finishRatio = new();

    /// <summary>A press on a sample area until its release: the release is this press's, whatever the brush did since.</summary>
    private bool _painting;

    private bool _sampleGoalSent;

    /// <summary>The screen pixels the white board covers.</summary>
    public RectInt SePanDrawAreaRect { get; private set; }

    public float SampleProgress => _finishRatio.Values.Count(r => r >= CountedCoverage) * 0.25f;

    public void OnInit()
    {
        foreach (var area in allXiSeDrawArea)
            if (area.GetComponent<SpriteRenderer>() is { } renderer) area.Init(renderer, new Color(0, 0, 0, 0));
        GetSePanDrawArea();
    }

    public void GetSePanDrawArea()
    {
        if (objWhiteBG is null || GameCamera.Ins?.gameCamera is not { } camera) return;
        var centre = camera.WorldToScreenPoint(objWhiteBG.transform.position);
        var size = objWhiteBG.size;
        int height = (int)(size.y / (2 * camera.orthographicSize) * Screen.height);
        int width = (int)(size.x / size.y * height);
        SePanDrawAreaRect = new RectInt((int)(centre.x - width / 2f), (int)(centre.y - height / 2f), width, height);
    }

    protected override void Update()
    {
        if (BrushPen.Ins is not { } pen || !BaseStepMgr.CurStepName.Contains("XiSe", StringComparison.Ordinal)) return;
        if (Input.GetMouseButtonDown(0))
        {
            var world = GameCamera.Ins!.gameCamera!.ScreenToWorldPoint(Input.mousePosition);
            if (Level9Layers.HitAt(world) is { } hit && hit.name.Contains("XiSeDrawArea", StringComparison.Ordinal) && hit.GetComponent<PrintDrawExt>() is { } area)
            {
                printDrawableExt = area;
                pen.CurState = PenState.TuSe;
                area.brushColor = pen.CurColor;
                _painting = true;
            }
        }
        else if (Input.GetMouseButtonUp(0) && _painting && printDrawableExt is { } released)
        {
            _painting = false;
            _finishRatio[released] = released.GetPrintRatio();
            Util.Log($"{released.name}的打印比例：{_finishRatio[released]}");
            EventMgr.Notify(ELevel9.OnChangeXiSeProgress, ValueTuple.Create(SampleProgress));
            if (SampleProgress >= 1 && !_sampleGoalSent)
            {
                _sampleGoalSent = true;
                EventMgr.Notify(EStep.OnStepFinish);
            }
        }
        else if (Input.GetMouseButton(0) && _painting && printDrawableExt is { } painted)
            painted.UpdatePaint(pen.transform.position, Vector2.zero);
    }
}
