using Logic.Global;
using Game.Care.Engine.End;
using Game.Care.Engine.Layers;
using Game.Care.Engine.Wink;

namespace Logic.Level5;

/// <summary>
/// Care level 5's comparison: "BeforeRole" is the client built again as she came in, shiny and tired, blinking on her
/// own blink beside the made-up client, whose blinks now close her lashes and liner too. Each blink of the "before"
/// client retakes her portrait, so the board shows it.
/// </summary>
public sealed class EndCompare : BaseEndCompare
{
    public const string TemplateKey = "Level5Prefab/EndCompare.prefab";

    /// <summary>Both pictures frame her head and shoulders.</summary>
    public static readonly Vector2 PortraitCentre = new(0, 1.5f);
    public const float PortraitHalfHeight = 7.5f;
    public const int PortraitWidth = 480;
    public const int PortraitHeight = 600;

    public WinkMgr? _winkMgr;
    private CharacteLayerMode? _before;
    private bool _beforeClosed;

    public Texture2D? BeforePicture { get; private set; }
    public Texture2D? AfterPicture { get; private set; }

    public override void OnInit()
    {
        base.OnInit();
        _before = transform.Find(BeforeRoleComparison.BeforeRoleName)?.GetComponent<CharacteLayerMode>();
        _winkMgr = new WinkMgr();
        _winkMgr.OnInit(_before);
        _winkMgr.StartWink();
        var role = Role5Controller.Ins;
        if (role is not null)
        {
            role.winkMgr.IsShowJieMaoYanXian = true;
            role.winkMgr.StartWink();
        }
        if (_before is null || role is null || !CaptureTool.Ins.IsAlive())
        {
            Debug.LogWarning("EndCompare: no client or no capture camera to compare.");
            return;
        }
        (BeforePicture, AfterPicture) = BeforeRoleComparison.Show(this, _before, role, PortraitCentre, PortraitHalfHeight, PortraitWidth, PortraitHeight);
    }

    protected override void Update()
    {
        base.Update();
        if (_before?.biyanRightSR is not { } lid || lid.gameObject.activeSelf == _beforeClosed || !CaptureTool.Ins.IsAlive()) return;
        _beforeClosed = lid.gameObject.activeSelf;
        var picture = CaptureTool.Ins!.Portrait(_before.transform.position + (Vector3)PortraitCentre, PortraitHalfHeight, PortraitWidth, PortraitHeight,
            RenderLayers.PhotoMask, Palette.Blush);
        if (picture is not null) GetComponent<ComparisonBoard>()?.ReplaceBefore(picture);
    }

    protected override void OnDestroy()
    {
        Role5Controller.Ins?.winkMgr.StopWink();
        _winkMgr?.StopWink();
        base.OnDestroy();
    }

    [AssetBuilder(TemplateKey)]
    private static GameObject Build(Transform? parent) => BeforeRoleComparison.Build<EndCompare>(parent, before =>
        Level5Client.Build(before.transform, before.AddComponent<CharacteLayerMode>()));
}
