using System.Globalization;
using Game.Screens;

namespace Game.MiniGames.MaoZhan;

/// <summary>
/// The felt game's gold, kept in the preference store (a new player starts with <see cref="Config.goldNumber"/>, which
/// counts as received), and the panel shown when a needle costs more than the balance. Gold is only spent: nothing in
/// the game grants it (the developer panel can).
/// </summary>
public sealed class GoldManager : SingletonMono<GoldManager>
{
    public const string GoldNumberKey = "GoldNumber";
    public const string CumulativeAddKey = "CumulativeGold_Add";
    public const string CumulativeDelKey = "CumulativeGold_Del";
    private const int CanvasOrder = -1;

    public CanvasGroup? goldCanvasGroup;
    public int goldNumber;
    public Text? getGoldText;

    /// <summary>What opening and closing the panel do to the needle panel, set for each level's needle list.</summary>
    public Action? hideNeedlePanel;
    public Action? showNeedlePanel;

    [SessionReset]
    private static void ResetSession() => Ins = null;

    private static int StartingGold => Config.Ins?.goldNumber ?? 0;

    public int GoldNumber
    {
        get => goldNumber = PlayerPrefs.GetInt(GoldNumberKey, StartingGold);
        set
        {
            goldNumber = value;
            PlayerPrefs.SetInt(GoldNumberKey, value);
            PlayerPrefs.Save();
        }
    }

    protected override void Awake()
    {
        base.Awake();
        DontDestroyOnLoad(gameObject);
        SceneManager.sceneLoaded += OnSceneLoaded;
    }

    /// <summary>Each level's needle list pays with this balance and hides its panel under the gold panel.</summary>
    private void OnSceneLoaded(Scene _)
    {
        if (PokingNeedleManager.Ins is not { } needles || !needles.IsAlive()) return;
        needles.goldBalance = () => GoldNumber;
        needles.spendGold = GoldDel;
        needles.showGoldPanel = ShowUIGold;
        hideNeedlePanel = needles.HidePokingNeedle_1;
        showNeedlePanel = needles.ShowPokingNeedle_1;
    }

    protected override void Start()
    {
        if (getGoldText is not null) getGoldText.text = (Config.Ins?.goldReward ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnDestroy()
    {
        SceneManager.sceneLoaded -= OnSceneLoaded;
        if (Ins == this) Ins = null;
    }

    public void GoldAdd(int gold)
    {
        GoldNumber += gold;
        PlayerPrefs.SetInt(CumulativeAddKey, gold + PlayerPrefs.GetInt(CumulativeAddKey, StartingGold));
    }

    public void GoldDel(int gold)
    {
        GoldNumber -= gold;
        PlayerPrefs.SetInt(CumulativeDelKey, gold + PlayerPrefs.GetInt(CumulativeDelKey, 0));
    }

    public void ShowUIGold()
    {
        Show(true);
        hideNeedlePanel?.Invoke();
    }

    public void HideUIGold()
    {
        Show(false);
        showNeedlePanel?.Invoke();
    }

    private void Show(bool shown)
    {
        if (goldCanvasGroup is null) return;
        goldCanvasGroup.alpha = shown ? 1 : 0;
        goldCanvasGroup.interactable = goldCanvasGroup.blocksRaycasts = shown;
    }

    /// <summary>The manager with its panel, hidden: a window saying gold is short, the reward amount and a close button. It outlives the level scenes.</summary>
    public static GoldManager Create()
    {
        var canvas = UIKit.Canvas(nameof(GoldManager), null, CanvasOrder);
        canvas.AddComponent<CanvasScale>();
        var manager = canvas.AddComponent<GoldManager>();
        var panel = UIKit.Fill("GoldPanel", canvas.GetComponent<RectTransform>()!);
        manager.goldCanvasGroup = panel.gameObject.AddComponent<CanvasGroup>();
        var window = ScreenTemplate.Window(panel.transform, new Vector2(760, 560));
        UIKit.Label("Title", window, new Vector2(0, 170), new Vector2(680, 100), ScreenTemplate.Caption("UI_GoldShort"), ScreenTemplate.TitleSize, Palette.Plum, bold: true);
        UIKit.Icon("Coin", window, new Vector2(-90, 10), new Vector2(140, 140), GoldArt.Coin());
        manager.getGoldText = UIKit.Label("GetGold", window, new Vector2(80, 10), new Vector2(220, 120), "0", 72, Palette.Gold, bold: true, wrap: false);
        UIKit.Button("BtnClose", window, new Vector2(0, -180), new Vector2(360, 120), ScreenTemplate.Caption("UI_Close"), Palette.DeepRose)
            .BindEvent(manager.HideUIGold);
        manager.Show(false);
        return manager;
    }
}
