/*
 * Passes a needle button's clicks to the manager and redraws its price and in-use mark each frame
 * from the saved keys, so a change made through another button shows here without a signal.
 */
using System.Globalization;

namespace Game.MiniGames.MaoZhan;

/// <summary>One needle button of the needle panel: its kind decides what a click asks; it shows the needle's name, speed, range and price or lock.</summary>
public sealed class PokingNeedleItem : MonoBehaviour
{
    public PokingNeedleEnum curPokingNeedle;
    public PokingNeedleInfo? pn_ItemData;
    public Button? m_Button;
    public Text? pnName, pnSpeed, goldText;
    public GameObject? selectGo, lockState;
    public float lastClickTime;

    protected override void Start()
    {
        // Start counts as a click, so a press within the next half second is dropped by the
        // manager.
        lastClickTime = Time.unscaledTime;
        m_Button?.onClick.AddListener(OnClickButton);
    }

    public void OnClickButton()
    {
        if (pn_ItemData is null || PokingNeedleManager.Ins is not { } manager) return;
        manager.Click(this, pn_ItemData, curPokingNeedle, Time.unscaledTime);
    }

    protected override void Update()
    {
        if (pn_ItemData is not { } needle) return;
        // Free and progress needles show no price even without an unlock key, as Click uses them
        // at once.
        bool unlocked = PokingNeedleManager.IsUnlocked(needle) || curPokingNeedle is PokingNeedleEnum.Free_PN or PokingNeedleEnum.Progress_PN;
        selectGo?.SetActive(PokingNeedleManager.InUse(needle));
        lockState?.SetActive(!unlocked);
        if (goldText is not null)
            goldText.text = unlocked ? "" : curPokingNeedle == PokingNeedleEnum.Gold_PN ? needle.pn_gold.ToString(CultureInfo.InvariantCulture) + " gold" : "Advert";
    }
}
