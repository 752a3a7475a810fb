using Logic.Global;
using Game.Care.Engine.Layers;
using Game.Care.Engine.Wink;

namespace Game.Care.Engine.End;

/// <summary>
/// A comparison whose "BeforeRole" is the client's layer stack built again as she came in: she blinks on her own blink
/// while the board shows her beside the treated client, who blinks too. Each blink of the "before" client retakes her
/// portrait, so the board shows it.
/// </summary>
public abstract class BlinkingBeforeComparison : BaseEndCompare
{
    public const int PortraitWidth = 480;
    public const int PortraitHeight = 600;

    public WinkMgr? _winkMgr;
    private CharacteLayerMode? _before;
    private bool _beforeClosed;

    public Texture2D? BeforePicture { get; private set; }
    public Texture2D? AfterPicture { get; private set; }

    protected abstract Vector2 Centre { get; }
    protected abstract float HalfHeight { get; }

    /// <summary>The treated client, or null when she is gone.</summary>
    protected abstract Component? Client { get; }

    /// <summary>The treated client's blinking, started while the board shows and stopped with it.</summary>
    protected abstract WinkMgr? ClientWink { get; }

    public override void OnInit()
    {
        base.OnInit();
        _before = transform.Find(BeforeRoleComparison.BeforeRoleName)?.GetComponent<CharacteLayerMode>();
        _winkMgr = new WinkMgr();
        _winkMgr.OnInit(_before);
        _winkMgr.StartWink();
        ClientWink?.StartWink();
        var client = Client;
        if (_before is null || client is null || !CaptureTool.Ins.IsAlive())
        {
            Debug.LogWarning("EndCompare: no client or no capture camera to compare.");
            return;
        }
        (BeforePicture, AfterPicture) = BeforeRoleComparison.Show(this, _before, client, Centre, HalfHeight, PortraitWidth, PortraitHeight);
    }

    protected override void Update()
    {
        base.Update();
        if (_before?.biyanRightSR is not { } lid || lid.gameObject.activeSelf == _beforeClosed || !CaptureTool.Ins.IsAlive()) return;
        _beforeClosed = lid.gameObject.activeSelf;
        var picture = CaptureTool.Ins!.Portrait(_before.transform.position + (Vector3)Centre, HalfHeight, PortraitWidth, PortraitHeight,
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
