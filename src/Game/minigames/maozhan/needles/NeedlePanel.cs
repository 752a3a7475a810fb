/*
 * Makes the needle panel hidden and without cards, then fills it once the manager has restored its
 * needle list. Build hands the panel's CanvasGroup to the manager, which opens and closes the
 * panel through it. Update waits for the list and lays out one card per needle; from then on each
 * card's PokingNeedleItem refreshes its own labels.
 */
using System.Globalization;

namespace Game.MiniGames.MaoZhan;

/// <summary>
/// The needle panel: one button per needle of the list, of the kind its record gives, showing its speed, range and
/// price or lock and the one in use; the close button goes back to the felt. Built once the list has arrived.
/// </summary>
public sealed class NeedlePanel : MonoBehaviour
{
    /// <summary>
    /// Step from one card to the next, 20 more than the card's own height: cards 0 to 3 sit at y
    /// 330, 110, -110 and -330.
    /// </summary>
    public const float CardHeight = 220;

    public RectTransform? cards;
    private bool _built;

    public static void Build(RectTransform root, PokingNeedleManager needles)
    {
        var shade = UIKit.Shade(root);
        shade.name = "NeedlePanel";
        // Hiding through the group leaves the object active, so Update can fill the panel while it
        // is still closed.
        var group = shade.gameObject.AddComponent<CanvasGroup>();
        (group.alpha, group.blocksRaycasts, group.interactable) = (0, false, false);
        needles.pokingNeedle = group;
        var panel = UIKit.Panel("Card", shade, new Vector2(0, 60), new Vector2(900, 1240), Palette.Cream);
        UIKit.Label("Title", panel, new Vector2(0, 530), new Vector2(800, 90), "Felting needles", 60, Palette.Plum, bold: true);
        var list = shade.gameObject.AddComponent<NeedlePanel>();
        list.cards = UIKit.Box("Cards", panel, new Vector2(0, 40), new Vector2(820, 880));
        UIKit.Button("Close", panel, new Vector2(0, -530), new Vector2(380, 120), "Back", Palette.DeepRose, needles.HidePokingNeedle);
    }

    protected override void Update()
    {
        // Restore sets pn_Data along with restored, so the list is in place here; an empty one
        // counts as built, with no cards.
        if (_built || cards is null || PokingNeedleManager.Ins is not { restored: true } manager) return;
        _built = true;
        for (int i = 0; i < manager.pn_Data.Count; i++) Card(manager.pn_Data[i], i);
    }

    private void Card(PokingNeedleInfo needle, int index)
    {
        var card = UIKit.Panel("Needle_" + needle.pn_Name, cards!, new Vector2(0, 330 - index * CardHeight), new Vector2(800, CardHeight - 20), Palette.White);
        var item = card.gameObject.AddComponent<PokingNeedleItem>();
        item.pn_ItemData = needle;
        // A type outside the enum, such as 7, becomes Normal, which Click refuses.
        item.curPokingNeedle = Enum.IsDefined((PokingNeedleEnum)needle.pn_Type) ? (PokingNeedleEnum)needle.pn_Type : PokingNeedleEnum.Normal;
        item.m_Button = card.gameObject.AddComponent<Button>();
        string n = (index + 1).ToString(CultureInfo.InvariantCulture);
        item.pnName = UIKit.Label("Name", card, new Vector2(-200, 35), new Vector2(360, 70), "Needle " + n, 46, Palette.Plum, bold: true, TextAnchor.MiddleLeft);
        item.pnSpeed = UIKit.Label("Bonus", card, new Vector2(-200, -40), new Vector2(360, 60),
            $"speed +{needle.pn_speed.ToString("0.#", CultureInfo.InvariantCulture)}  strength +{needle.pn_range.ToString("0.#", CultureInfo.InvariantCulture)}", 34, Palette.Mauve,
            alignment: TextAnchor.MiddleLeft);
        item.goldText = UIKit.Label("Price", card, new Vector2(220, 0), new Vector2(260, 70), "", 42, Palette.Gold, bold: true);
        var selected = UIKit.Label("InUse", card, new Vector2(220, 0), new Vector2(260, 70), "In use", 42, Palette.DeepMint, bold: true);
        item.selectGo = selected.gameObject;
        // The price label's own object serves as the lock mark, so unlocking hides the price that
        // shares its place with "In use".
        item.lockState = item.goldText.gameObject;
    }
}
