using DefaultNamespace.Logic.Level8;
using Game.Care.Engine.End;
using Game.Screens;
using Game.Services;
using Logic.Global;
using Logic.Level8._RoleController;

namespace Logic.Level8;

/// <summary>
/// The carpet's comparison: a picture of the dirty copy of the front, stains and rubbish as they came in, beside one
/// of the carpet as it now lies. It also marks the carpet
/// cleaned, opens the next mini-game carpet and offers one carpet tool not offered before, for a rewarded advert.
/// </summary>
public sealed class EndCompare : BaseEndCompare
{
    public const string TemplateKey = "Level8Prefab/EndCompare.prefab";
    public const string SpriteMaskName = "SpriteMask";
    public const int CarpetGame = 6;

    /// <summary>The pictures' frame: the whole carpet with a little floor around it.</summary>
    public const float PictureHalfHeight = 20;
    public const int PictureWidth = 420;
    public const int PictureHeight = 600;

    /// <summary>The level's lockable carpet tools, named as the chooser's cards.</summary>
    public List<Sprite> toolSprites = new();

    /// <summary>The number of mini-game carpets.</summary>
    public int index;

    public Texture2D? BeforePicture { get; private set; }
    public Texture2D? AfterPicture { get; private set; }

    /// <summary>The icon offered this time, if any.</summary>
    public string? OfferedIcon { get; private set; }

    public override void OnInit()
    {
        base.OnInit();
        index = CarpetCount();
        int carpet = Level8DataModel.FinishCount;
        DaDianMgr.ShowEvent("over", "content", "aging", "name", "ditan", "id", carpet + 1);
        var role = Role8Controller.Ins;
        role?.ResetFoot();
        Level8DataModel.SetDiTanStateSave(carpet.ToString(System.Globalization.CultureInfo.InvariantCulture), 2);
        if (carpet != 0) OpenNextCarpet(carpet);
        TakePictures();
        OfferTool();
    }

    /// <summary>The carpets the mini-game lists, as the selection screen counts them.</summary>
    public static int CarpetCount() => Level8DataModel.CarpetSerials().Count;

    private void OpenNextCarpet(int carpet)
    {
        DaDianMgr.ShowEvent("gameover", "content", "ditan", "rloe", carpet);
        int cleaned = 0;
        for (int n = 1; n <= index; n++)
            if (Level8DataModel.GetDiTanStateSave(Serial(n)) == 2) cleaned++;
        Level8DataModel.CurDiTanUnlockLevelIndex = cleaned;
        if (carpet < index && cleaned < index)
        {
            if (Level8DataModel.GetDiTanStateSave(Serial(carpet + 1)) != 2) Level8DataModel.SetDiTanStateSave(Serial(carpet + 1), 1);
            Level8DataModel.FinishCountMiniGame = carpet + 1;
        }
        if (carpet >= index) Level8DataModel.FinishCountMiniGame = carpet;
    }

    /// <summary>One tool not offered yet, any of them equally likely, unless the chest is due.</summary>
    private void OfferTool()
    {
        _sprites.Clear();
        _sprites.AddRange(toolSprites.Where(icon => Level8DataModel.GetToolIsUnLock(IconDataClass.IconName(icon)) == 0));
        if (_sprites.Count == 0) return;
        if (ConfigMgr.Ins.ConfigModel.shangYe3.baoXiangOpenNum == BaoXiangDataClass.curBaoXiangChongNengNum) return;
        var icon = _sprites[OfferIndex(_sprites.Count)];
        var name = IconDataClass.IconName(icon);
        OfferedIcon = name;
        UIMgr.Current.OnOpen<PropsUnlockUI>(new PropsUnlockUI.Args(icon, () =>
        {
            Level8DataModel.SetToolUnlock(name, 2);
            IconDataClass.SetToolUnlock(name, true);
        }, () =>
        {
            Level8DataModel.SetToolUnlock(name, 1);
            IconDataClass.SetToolUnlock(name, false);
        }));
    }

    /// <summary>Which of the candidates is offered: any of them, the last one too.</summary>
    public static int OfferIndex(int candidates) => Util.Random(0, candidates);

    private void TakePictures()
    {
        var capture = CaptureTool.Ins;
        if (!capture.IsAlive() || Role8Controller.Ins is not { } role || role.carpetLayer.carpetLists.Count == 0)
        {
            Debug.LogWarning("EndCompare: no carpet or no capture camera to compare.");
            return;
        }
        BeforePicture = Picture(capture!, Level8Scene.BeforeCarpetPosition);
        AfterPicture = Picture(capture!, role.carpetLayer.carpetLists[0].transform.position);
        if (AfterPicture is not null) GetComponent<ComparisonBoard>()?.Show(BeforePicture, AfterPicture);
    }

    /// <summary>A picture centred on <paramref name="centre"/>: the carpet where it lies, or its dirty copy on the photo layer.</summary>
    private static Texture2D? Picture(CaptureTool capture, Vector3 centre)
    {
        if (capture._camera is not { } camera) return null;
        var size = camera.orthographicSize;
        var mask = camera.cullingMask;
        camera.orthographicSize = PictureHalfHeight;
        camera.cullingMask = RenderLayers.DefaultMask | RenderLayers.PhotoMask;
        capture.transform.position = new Vector3(centre.x, centre.y, capture.transform.position.z);
        Texture2D? picture = null;
        capture.Capture(PictureWidth, PictureHeight, p => picture = p, isDrawLogo: false);
        camera.orthographicSize = size;
        camera.cullingMask = mask;
        return picture;
    }

    private static string Serial(int carpet) => carpet.ToString(System.Globalization.CultureInfo.InvariantCulture);

    [AssetBuilder(TemplateKey)]
    private static GameObject Build(Transform? parent)
    {
        var go = new GameObject(nameof(EndCompare));
        go.transform.SetParent(parent, false);
        var compare = go.AddComponent<EndCompare>();
        go.AddComponent<ComparisonBoard>();
        new GameObject(SpriteMaskName).transform.SetParent(go.transform, false);
        compare.toolSprites.AddRange(Level8IconAtlas.LockableIcons.Select(Level8IconAtlas.Icon));
        return go;
    }
}
