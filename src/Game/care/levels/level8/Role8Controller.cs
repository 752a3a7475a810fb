using DefaultNamespace.Logic.Level8;
using Game.Care.Engine.End;
using Game.Care.Engine.Roles;
using Game.Screens;
using Game.Services;

namespace Logic.Level8._RoleController;

/// <summary>
/// The carpet in play, the one instance every carpet tool reaches. On load it records a first play, scatters the
/// rubbish, dresses the carpet from the carpet's atlas and holds the loading screen until the carpet is dressed and
/// the first tool is ready, or gives up after a few seconds and says why.
/// </summary>
public sealed class Role8Controller : BaseRoleController<Role8Controller>
{
    public const string IconAtlasKey = "Level8_Icon";
    public const float HandSlideSeconds = 1.5f;

    /// <summary>How long the loading screen may wait on the carpet and the first tool.</summary>
    public const float LoadGiveUpSeconds = 5f;

    /// <summary>Where a back piece's follower stands, to its right.</summary>
    public const float FollowerOffsetX = 32.97f;

    public static string CarpetAtlasKey(int carpet) => "Level8_ditan" + carpet;

    public Transform? camreaMoveToDown;

    /// <summary>The rubbish area's bounds: the y of 0 is its top, of 1 its bottom, the x of 2 its left and of 3 its right.</summary>
    public List<Transform> rubPos = new();

    public List<Transform> fRubList = new();

    /// <summary>Start and end of the skip's sweep.</summary>
    public List<Transform> daZhaoTrans = new();

    public carpetController carpetLayer = new();
    public GameObject? HandSlide;

    /// <summary>The arrow along the turn's path, shown with the sliding hand so the turn's direction reads at a glance.</summary>
    public GameObject? SlideArrow;
    public List<Transform> SlidePoints = new();

    /// <summary>Where the front pieces were put this load, in the carpet's own space.</summary>
    public readonly List<Vector3> riblishZPos = new();

    /// <summary>What the loading screen still waits for: the carpet's atlas and the first rubbish tool; -1 once it is gone.</summary>
    public int loadNum = 2;

    private bool _atlasApplied;

    public override void OnInit()
    {
        base.OnInit();
        int carpet = Level8DataModel.FinishCount;
        if (carpet > 0) DaDianMgr.ShowEvent("gamestart", "content", "ditan", "rloe", carpet);
        if (HandSlide is not null && SlidePoints.Count > 1)
            HandSlide.transform.DOMove(SlidePoints[1].position, HandSlideSeconds).SetLoops(-1).SetLink(HandSlide);
        if (carpet != -1) RandomRug();
        if (carpet == -1)
        {
            Level8DataModel.FinishCount = 0;
            ResMgr.LoadSpriteAtlasAsync(IconAtlasKey, FirstToolStates);
        }
        if (Level8DataModel.MeansOfEntryDiTan) Level8DataModel.FinishCountMiniGame = Level8DataModel.FinishCount;
        else Level8DataModel.FinishCount = 0;
        DaDianMgr.TaskEvent("hlstart", "content", "aging", "name", "ditan", "id", Level8DataModel.FinishCount + 1, status: true);
        GetDiTan();
        this.After(LoadGiveUpSeconds, GiveUpLoading);
        Level8NewController.Ins?.OnInit();
    }

    /// <summary>Free variants (four-part names) start unlocked; every other carpet tool waits to be offered.</summary>
    private static void FirstToolStates(List<Sprite> icons)
    {
        foreach (var icon in icons)
        {
            var name = IconDataClass.IconName(icon);
            bool free = name.Split('_').Length == 4;
            IconDataClass.SetToolUnlock(name, free);
            Level8DataModel.SetToolUnlock(name, free ? 2 : 0);
        }
    }

    /// <summary>Scatters the back pieces, then the front ones, inside the rubbish area; the stains stay where they lie.</summary>
    public void RandomRug()
    {
        if (rubPos.Count < 4)
        {
            Debug.LogError("Role8Controller: the rubbish area needs four bounds.");
            return;
        }
        float top = rubPos[0].localPosition.y, bottom = rubPos[1].localPosition.y;
        float left = rubPos[2].localPosition.x, right = rubPos[3].localPosition.x;
        var back = carpetLayer.carpetFRubbishLists;
        for (int i = carpetController.StainLayers; i < back.Count; i++)
        {
            float x = Util.Random(left, right), y = Util.Random(bottom, top);
            back[i].transform.localPosition = new Vector3(x, y, 0);
            if (i - carpetController.StainLayers < fRubList.Count) fRubList[i - carpetController.StainLayers].localPosition = new Vector3(x + FollowerOffsetX, y, 0);
        }
        var front = carpetLayer.carpetZRubbishLists;
        for (int i = carpetController.StainLayers; i < front.Count; i++)
        {
            float x = Util.Random(left, right), y = Util.Random(bottom, top);
            var at = new Vector3(x, y, 0);
            riblishZPos.Add(at);
            front[i].transform.localPosition = at;
        }
    }

    /// <summary>Dresses the carpet's layers from its atlas; a carpet whose atlas does not come keeps the scene's own look.</summary>
    public void GetDiTan()
    {
        int carpet = Level8DataModel.FinishCount;
        var key = CarpetAtlasKey(carpet);
        ResMgr.LoadAssetAsync<SpriteAtlas>(key, atlas =>
        {
            if (!this.IsAlive()) return;
            if (atlas is null) Debug.LogWarning($"Role8Controller: the carpet atlas \"{key}\" did not load; carpet {carpet} keeps the scene's look.");
            else Dress(atlas, carpet);
            _atlasApplied = true;
            loadNum -= 1;
        });
    }

    /// <summary>The atlas's sides and stains replace what the layers showed; the underside and the water marks are only set.</summary>
    private const int ClearedLayers = 8;

    private void Dress(SpriteAtlas atlas, int carpet)
    {
        var layer = carpetLayer;
        var targets = new Dictionary<string, SpriteRenderer?>
        {
            [$"ditan_f{carpet}(Clone)"] = Renderer(layer.carpetLists, 1),
            [$"ditan_z{carpet}(Clone)"] = Renderer(layer.carpetLists, 0),
            [$"shuizi_f{carpet}(Clone)"] = Renderer(layer.carpetWaterLists, 1),
            [$"shuizi_z{carpet}(Clone)"] = Renderer(layer.carpetWaterLists, 0),
            [$"wugou_f_2{carpet}(Clone)"] = Renderer(layer.carpetFRubbishLists, 0),
            [$"wugou_f_3{carpet}(Clone)"] = Renderer(layer.carpetFRubbishLists, 1),
            [$"wugou_z_2{carpet}(Clone)"] = Renderer(layer.carpetZRubbishLists, 1),
            [$"wugou_z_3{carpet}(Clone)"] = Renderer(layer.carpetZRubbishLists, 0),
            ["CapBack(Clone)"] = layer.carpetBack,
            [$"wushui_{carpet}(Clone)"] = layer.shuzi?.GetComponent<SpriteRenderer>(),
        };
        foreach (var cleared in targets.Values.Take(ClearedLayers)) if (cleared is not null) cleared.sprite = null;
        foreach (var sprite in atlas.GetSprites())
            if (targets.TryGetValue(sprite.name, out var target) && target is not null) target.sprite = sprite;
    }

    internal static SpriteRenderer? Renderer(List<GameObject> list, int index) =>
        index < list.Count ? list[index].GetComponent<SpriteRenderer>() : null;

    /// <summary>Each frame of the first rubbish tool: once the carpet is dressed and the tool is ready, the loading screen goes.</summary>
    public void ReleaseLoadingWhenReady()
    {
        if (loadNum != 0 || UIMgr.Current.GetUI<LoadUI>() is not { activeSelf: true }) return;
        loadNum = -1;
        UIMgr.Current.OnClose<LoadUI>();
    }

    private void GiveUpLoading()
    {
        if (loadNum <= 0) return;
        var waitingOn = _atlasApplied ? "the first tool" : "the carpet's atlas" + (loadNum > 1 ? " and the first tool" : "");
        Debug.LogWarning($"Role8Controller: the loading screen waited {LoadGiveUpSeconds} s on {waitingOn}; it closes and the level goes on.");
        loadNum = -1;
        UIMgr.Current.OnClose<LoadUI>();
    }

    /// <summary>The state of a carpet tool variant by its icon name: 0 not offered yet, 1 declined, 2 unlocked.</summary>
    public static int IsUnlockTool(string name) => Level8DataModel.GetToolIsUnLock(name);

    public void ResetFoot() => Level8NewController.Ins?.OpenPre();
}
