using Logic.Global;
using Game.Care.Engine.Layers;
using Game.Care.Engine.Wink;

namespace Game.Care.Engine.End;

/// <summary>
/// A comparison whose "BeforeRole" is the client's layer stack built again as she came in: she blinks on her own blink
/// while the board shows her beside the treated client, who blinks too. Each blink of the "before" client retakes her
/// portrait, so the board shows it.
/// </summary>
public abstract class BlinkingBeforeComparison : BeforeAfterComparison
{
    public WinkMgr? _winkMgr;
    private CharacteLayerMode? _before;
    private bool _beforeClosed;

    /// <summary>The treated client, or null when she is gone.</summary>
    protected abstract Component? Client { get; }

    /// <summary>The treated client's blinking, started while the board shows and stopped with it.</summary>
    protected abstract WinkMgr? ClientWink { get; }

    protected override Component? Ready(Transform before)
    {
        _before = before.GetComponent<CharacteLayerMode>();
        _winkMgr = new WinkMgr();
        _winkMgr.OnInit(_before);
        _winkMgr.StartWink();
        ClientWink?.StartWink();
        return _before is null ? null : Client;
    }

    protected override void Update()
    {
        base.Update();
        if (_before?.biyanRightSR is not { } lid || lid.gameObject.activeSelf == _beforeClosed || !CaptureTool.Ins.IsAlive()) return;
        _beforeClosed = lid.gameObject.activeSelf;
        var picture = CaptureTool.Loaded.Portrait(_before.transform.position + (Vector3)Centre, HalfHeight, PortraitWidth, PortraitHeight,
            RenderLayers.PhotoMask, Palette.Blush);
        if (picture is not null) GetComponent<ComparisonBoard>()?.ReplaceBefore(picture);
    }

    protected override void OnDestroy()
    {
        ClientWink?.StopWink();
        _winkMgr?.StopWink();
        base.OnDestroy();
    }
}
