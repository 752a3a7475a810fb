using System.Collections;

namespace Game.MiniGames.MaoZhan;

/// <summary>
/// The needle in use and the needle panel. The needle is restored from the saved keys once the needle list has
/// arrived ("curUserPN_" + name marks the one in use, "Unlock_" + name an unlocked one; with none in use, the default
/// "chuozhen0" is taken); its speed and range add to the felt defaults. A click on a needle button uses it by the
/// button's kind: free and progress needles at once, gold ones once bought, rewarded ones when unlocked or with
/// adverts off. Clicks closer than half a second are dropped.
/// </summary>
public sealed class PokingNeedleManager : SingletonMono<PokingNeedleManager>
{
    public const string DefaultNeedle = "chuozhen0";
    public const string InUsePrefix = "curUserPN_", UnlockPrefix = "Unlock_";
    public const string UnlockCountKey = "CumulativePn_Count";
    public const float ClickSeconds = 0.5f;

    public CanvasGroup? pokingNeedle;
    public List<PokingNeedleInfo> pn_Data = new();
    public string clickPnName = "";
    public int clickPnIndex, clickPnType;
    public float defaultSpeed = 1, defaultRange = 1;
    public float addRnage, addSpeed;

    /// <summary>The gold balance, spending and the gold panel, given by the felt game's gold.</summary>
    public Func<int> goldBalance = () => 0;
    public Action<int> spendGold = _ => { };
    public Action showGoldPanel = () => { };

    /// <summary>Whether adverts are on (a locked rewarded needle then waits for one).</summary>
    public Func<bool> advertsOn = () => Config.Ins?.shouldShowADS ?? true;

    /// <summary>The needle choice has been restored.</summary>
    public bool restored;

    public float curPnSpeed
    {
        get => defaultSpeed + addSpeed;
        set => addSpeed = value;
    }

    public float curPnRange
    {
        get => defaultRange + addRnage;
        set => addRnage = value;
    }

    public bool PanelOpen => pokingNeedle is { blocksRaycasts: true } && pokingNeedle.gameObject.activeInHierarchy;

    protected override void Start() => StartCoroutine(RestoreWhenListArrives());

    private IEnumerator RestoreWhenListArrives()
    {
        while (PokingNeedleData.Ins is not { loaded: true }) yield return null;
        if (Config.Ins is { } config)
        {
            defaultSpeed = config.defaultSpeed;
            defaultRange = config.defaultRange;
        }
        Restore(PokingNeedleData.Ins.pn_Models);
    }

    /// <summary>The needle in use from the keys: the last marked one of the list, else the default needle, the list's first.</summary>
    public void Restore(List<PokingNeedleInfo> needles)
    {
        pn_Data = needles;
        restored = true;
        var inUse = pn_Data.LastOrDefault(n => PlayerPrefs.HasKey(InUsePrefix + n.pn_Name));
        if (inUse is not null)
        {
            clickPnName = inUse.pn_Name;
            (addSpeed, addRnage) = (inUse.pn_speed, inUse.pn_range);
            return;
        }
        clickPnName = DefaultNeedle;
        PlayerPrefs.SetInt(InUsePrefix + DefaultNeedle, 1);
        PlayerPrefs.SetInt(UnlockPrefix + DefaultNeedle, 1);
        if (pn_Data.Count == 0)
        {
            Debug.LogError("MaoZhan: the needle list is empty; the needle pokes at the default speed and range.");
            return;
        }
        (addSpeed, addRnage) = (pn_Data[0].pn_speed, pn_Data[0].pn_range);
    }

    public static bool IsUnlocked(PokingNeedleInfo needle) => PlayerPrefs.GetInt(UnlockPrefix + needle.pn_Name) == 1;

    public static bool InUse(PokingNeedleInfo needle) => PlayerPrefs.HasKey(InUsePrefix + needle.pn_Name);

    /// <summary>A click on a needle button of <paramref name="kind"/> at <paramref name="now"/>; false when dropped or refused.</summary>
    public bool Click(PokingNeedleItem item, PokingNeedleInfo needle, PokingNeedleEnum kind, float now)
    {
        (clickPnName, clickPnIndex, clickPnType) = (needle.pn_Name, needle.pn_index, needle.pn_Type);
        if (now - item.lastClickTime < ClickSeconds) return false;
        item.lastClickTime = now;
        bool unlocked = IsUnlocked(needle);
        switch (kind)
        {
            case PokingNeedleEnum.Free_PN or PokingNeedleEnum.Progress_PN:
                Use(needle);
                UnLockPN_Item(needle.pn_Name);
                return true;
            case PokingNeedleEnum.Gold_PN when unlocked:
                Use(needle);
                return true;
            case PokingNeedleEnum.Gold_PN:
                if (goldBalance() - needle.pn_gold < 0)
                {
                    if (advertsOn()) showGoldPanel();
                    return false;
                }
                spendGold(needle.pn_gold);
                UnLockPN_Item(needle.pn_Name);
                Use(needle);
                return true;
            case PokingNeedleEnum.Rewarded_PN when !unlocked && advertsOn():
                return false;
            case PokingNeedleEnum.Rewarded_PN:
                Use(needle);
                return true;
            default:
                return false;
        }
    }

    /// <summary>Makes the needle the only one in use and takes its bonuses.</summary>
    private void Use(PokingNeedleInfo needle)
    {
        foreach (var n in pn_Data) PlayerPrefs.DeleteKey(InUsePrefix + n.pn_Name);
        PlayerPrefs.SetInt(InUsePrefix + clickPnName, 1);
        (addRnage, addSpeed) = (needle.pn_range, needle.pn_speed);
    }

    public static void UnLockPN_Item(string name)
    {
        PlayerPrefs.SetInt(UnlockPrefix + name, 1);
        PlayerPrefs.SetInt(UnlockCountKey, PlayerPrefs.GetInt(UnlockCountKey) + 1);
    }

    /// <summary>Opens the panel over the felt scene, which it hides with the needle.</summary>
    public void ShowPokingNeedle()
    {
        SetPanel(true);
        PrickMakerMain.Ins?.SetPivoRootState(false);
    }

    /// <summary>Closes the panel: the felt scene shows again, and at the assembly stage the bottom bar.</summary>
    public void HidePokingNeedle()
    {
        SetPanel(false);
        PrickMakerMain.Ins?.SetPivoRootState(true);
        PrickMakerMain.Ins?.OnNeedlePanelClosed();
    }

    public void HidePokingNeedle_1() => SetPanel(false);

    public void ShowPokingNeedle_1() => SetPanel(true);

    private void SetPanel(bool open)
    {
        if (pokingNeedle is null) return;
        pokingNeedle.alpha = open ? 1 : 0;
        pokingNeedle.blocksRaycasts = open;
        pokingNeedle.interactable = open;
    }
}
