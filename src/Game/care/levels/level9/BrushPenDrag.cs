using Core.Extension;
using Game.Care.Engine.Steps;
using Logic.Global;

namespace Logic.Level9;

/// <summary>
/// The brush's drag: a press on the photo, the palette or the resting brush itself picks the brush up, and while it takes colour its tip is
/// kept on the photo's capture, so it never reads outside the picture; while it paints it stays on the palette.
/// </summary>
public sealed class BrushPenDrag : DragExt
{
    public RectInt photoAreaRect => BrushPen.Ins?.readPixelsRect ?? default;

    protected override void Update()
    {
        if (!BrushPen.Ins.IsAlive() || SePan.Ins is { IsMixing: true }) return;
        var pen = BrushPen.Loaded;
        var guide = Level9GuideMgr.Ins.IsAlive() ? Level9GuideMgr.Ins!.CurGuideStep : EGuideStep.No;
        if (Input.GetMouseButton(0))
        {
            if (!IsCanDrag && pen.CurState == PenState.XiSe) pen.CurState = PenState.Idle;
            if ((guide == EGuideStep.XiSeGuide && !pen.IsInPhoto()) || (guide is EGuideStep.TuSeGuide or EGuideStep.HunSeGuide && !pen.IsInSePan())) return;
        }
        if (Input.GetMouseButtonDown(0))
        {
            string step = BaseStepMgr.CurStepName;
            if (step.Contains("HunSe", StringComparison.Ordinal)) IsCanDrag = pen.IsInSePan();
            else if (step.Contains("XiSe", StringComparison.Ordinal)) IsCanDrag = pen.IsInPhoto() || pen.IsInSePan() || (pen.CurState == PenState.Idle && pen.IsOnBrush());
            if ((guide == EGuideStep.XiSeGuide && pen.IsInPhoto()) || (guide is EGuideStep.TuSeGuide or EGuideStep.HunSeGuide && pen.IsInSePan()))
                Level9GuideMgr.Loaded.HideGuide();
        }
        else if (Input.GetMouseButtonUp(0) && guide == EGuideStep.XiSeFinish) Level9GuideMgr.Ins?.PlayTuSeGuide();
        else if (Input.GetMouseButtonUp(0) && Level9GuideMgr.Ins.IsAlive()) Level9GuideMgr.Ins!.ShowEdgeWords(false);
        base.Update();
    }

    public override void LimitMoveArea()
    {
        if (DragTarget is null || BrushPen.Ins is not { } pen || GameCamera.Current.gameCamera is not { } camera) return;
        if (pen.CurState == PenState.Idle)
        {
            base.LimitMoveArea();
            return;
        }
        var rect = pen.CurState == PenState.XiSe ? photoAreaRect : SePan.Ins?.SePanDrawAreaRect ?? photoAreaRect;
        var screen = camera.WorldToScreenPoint(DragTarget.position);
        // the last pixel column and row, so the tip's reading stays inside the capture
        var clamped = new Vector3(Math.Clamp(screen.x, rect.x, rect.x + rect.width - 1), Math.Clamp(screen.y, rect.y, rect.y + rect.height - 1), 0);
        // held against the photo's edge: the brush cannot be carried off it, so the words say what to do instead
        if (pen.CurState == PenState.XiSe && Level9GuideMgr.Ins.IsAlive() && (clamped.x != screen.x || clamped.y != screen.y)) Level9GuideMgr.Ins!.ShowEdgeWords(true);
        var world = camera.ScreenToWorldPoint(clamped);
        DragTarget.position = new Vector3(world.x, world.y, DragTarget.position.z);
    }
}
