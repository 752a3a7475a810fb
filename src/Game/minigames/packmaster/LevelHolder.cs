using Logic.Global;

using System.Globalization;

namespace Game.MiniGames.PackMaster;

/// <summary>
/// The root of a box-packing level: gathers its items, drops the box in and pops the items up, keeps to one drag at a
/// time, wins once every item rests in the box, and removes the level on a reset. The newest level is the instance.
/// </summary>
public sealed class LevelHolder : SingletonMono<LevelHolder>
{
    public const string BoxName = "StorageBox";
    public const string FloorName = "Box";
    public const string WallName = "BoxBorder";
    public const string ItemTag = "StorageObj";
    public const int ItemLayer = 7;
    public const int PickLayerMask = 1 << ItemLayer;

    /// <summary>How far in front of the camera a pointer's world point is taken.</summary>
    public const float PointerDepth = 10;

    public const float BoxDropSeconds = 0.5f;
    public const float ItemPopSeconds = 0.1f;
    public const float ItemPopMaxDelay = 0.6f;
    public const string WinLogLine = "游戏胜利";

    public List<StorageObj> _allZaWu = [];
    public Transform? _objBox;

    /// <summary>An item is being dragged; no other can be picked meanwhile.</summary>
    public bool IsHaveObjDraging { get; set; }

    /// <summary>The level's 0-based position in the game's level order, read back from the name "Level{position + 1}".</summary>
    public int CurLevelIndex => LevelIndexOf(name);

    public static int LevelIndexOf(string levelName) =>
        int.TryParse(levelName.Replace("Level", "", StringComparison.Ordinal), NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
            ? number - 1
            : 0;

    public void OnInit()
    {
        _allZaWu = [.. GetComponentsInChildren<StorageObj>()];
        foreach (var item in _allZaWu) item.OnInit();
        _objBox = transform.Find(BoxName);
        this.RegHandler(EPackMaster.WinCheck, WinCheck);
        this.RegHandler(EGameLife.OnGameReset, OnGameReset);
        MoveInAnim();
    }

    /// <summary>The box falls in from above the view; once it has landed, each item pops up after its own short wait.</summary>
    public void MoveInAnim()
    {
        if (_objBox is null) return;
        float landY = _objBox.position.y;
        float lift = 1.5f * GameCamera.Current.CameraHeigh;
        _objBox.position = _objBox.position with { y = landY + lift };
        _objBox.DOMoveY(landY, BoxDropSeconds).SetLink(gameObject).OnComplete(() =>
        {
            foreach (var item in _allZaWu)
                if (item.IsAlive()) item.transform.DOScale(1, ItemPopSeconds).SetDelay(Util.Random(0f, ItemPopMaxDelay)).SetLink(gameObject);
        });
    }

    public void OnGameReset(ITuple? tuple) => Destroy(gameObject);

    /// <summary>Every item resting in the box wins the level: the win is announced and no item moves any more.</summary>
    public void WinCheck(ITuple? tuple)
    {
        foreach (var item in _allZaWu)
            if (item.CurState != StorageState.Finish) return;
        EventMgr.Notify(EGameLife.OnGameWin);
        EventMgr.Notify(EPackMaster.OnChangeIsCanDrag, ValueTuple.Create(false));
        Debug.Log(WinLogLine);
    }
}
