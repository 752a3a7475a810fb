using Game.Care.Engine.Outline;
using Game.Care.Engine.Painting;
using Game.Screens;
using Logic.Global;

namespace Game.Care.Engine.Demo;

/// <summary>
/// Plays the demo: first the mud is wiped off with the sponge, then cream is brushed on. While the pointer is held
/// the tool follows it and stamps every frame; progress is shown every half second and on release, when the
/// goal is judged. A finished round waits for a tap to start again.
/// </summary>
public sealed class PaintDemoDriver : MonoBehaviour
{
    private const float ReportInterval = 0.5f;

    public DrawableExt? painter;
    public SpriteRenderer? dirt;
    public SpriteRenderer? cream;
    public Transform? sponge;
    public Transform? brush;
    public PaintDemoHud? hud;
    public ParticleSystem? sparkles;

    private Stage _stage;
    private Transform? _tool;
    private Vector3 _toolRest, _spongeRest, _brushRest;
    private float _sinceReport;

    private enum Stage { Clean, Cream, Done }

    protected override void Start()
    {
        // the scene stands: the loading screen that brought the module in can go
        UIMgr.Current.OnClose<LoadUI>();
        _spongeRest = sponge?.position ?? Vector3.zero;
        _brushRest = brush?.position ?? Vector3.zero;
        BeginClean();
    }

    protected override void Update()
    {
        if (painter is null || GameCamera.Current.gameCamera is not { } camera) return;
        if (_stage == Stage.Done)
        {
            if (Input.GetMouseButtonDown(0)) BeginClean();
            return;
        }
        var pointer = camera.ScreenToWorldPoint(Input.mousePosition);
        var world = new Vector2(pointer.x, pointer.y);
        if (Input.GetMouseButtonDown(0) && _tool is not null)
        {
            _tool.DOKill();
            _sinceReport = 0;
        }
        if (Input.GetMouseButton(0))
        {
            if (_tool is not null) _tool.position = new Vector3(world.x, world.y, _tool.position.z);
            painter.UpdatePaint(world, Vector2.zero);
            _sinceReport += Time.deltaTime;
            if (_sinceReport >= ReportInterval)
            {
                _sinceReport -= ReportInterval;
                Report();
            }
        }
        if (Input.GetMouseButtonUp(0))
        {
            _tool?.DOMove(_toolRest, 0.3f);
            Report();
            if (painter.JudgeWin(isManualGC: true)) Finish();
        }
    }

    private void BeginClean()
    {
        _stage = Stage.Clean;
        cream?.gameObject.SetActive(false);
        painter!.drawMode = DrawMode.Erase;
        painter.brushTex = PaintDemoArt.SpongeBrush();
        painter.alphaValue = 0.35f;
        painter.InitPaint(dirt!);
        UseTool(sponge);
        hud?.Show("Wipe the mud away", "Drag the sponge over her face");
        DotLine.LoadDotLineRect(dirt!.transform, isOffset: false, scale: 1.04f);
    }

    private void BeginCream()
    {
        _stage = Stage.Cream;
        painter!.drawMode = DrawMode.Draw;
        painter.brushTex = PaintDemoArt.CreamBrush();
        painter.alphaValue = 0.4f;
        painter.InitPaint(cream!);
        UseTool(brush);
        hud?.Show("Smooth the cream on", "Brush the cream over her face");
        DotLine.LoadDotLineRect(cream!.transform, isOffset: false, scale: 1.04f);
    }

    private void Finish()
    {
        DotLine.Unload();
        sparkles?.Emit(40);
        hud?.SetProgress(1, 1);
        if (_stage == Stage.Clean)
        {
            // the won layer shows unmasked now; the mud is gone, so it goes
            dirt!.gameObject.SetActive(false);
            _stage = Stage.Done;
            Tween.DelayedCall(0.6f, BeginCream).SetLink(gameObject);
            return;
        }
        _stage = Stage.Done;
        hud?.Show("Lovely and soft!", "Tap to start again");
        hud?.SetProgress(1, 1);
    }

    private void UseTool(Transform? tool)
    {
        foreach (var t in new[] { sponge, brush })
            if (t is not null) t.gameObject.SetActive(t == tool);
        _tool = tool;
        _toolRest = tool == sponge ? _spongeRest : _brushRest;
        if (tool is null) return;
        tool.DOKill();
        tool.position = _toolRest;
    }

    private void Report()
    {
        if (painter is not null) hud?.SetProgress(painter.GetDrawPercent(), painter.finishPercent);
    }
}
