/*
 * Lays out one chat line whose height follows its text, and plays its entrance. Create builds both
 * a client bubble with a head and a system bubble; OnInit picks one by whether a head sprite is
 * given, sizes it and hides the line. TaskUI.FlyIn later stacks the lines by the height left in
 * the body's sizeDelta and calls PlayShowAnim on each in turn, so OnInit must have run first.
 */
namespace Game.MakeUp;

/// <summary>
/// One line of the brief: a client's line beside her head, or a system bubble across the middle. It waits hidden
/// until its turn, then the head pops up and the bubble after it.
/// </summary>
public sealed class ViewChat : MonoBehaviour
{
    public const float TopPadding = 50, BottomPadding = 100;
    public const float Width = 840, HeadSize = 110, BubbleWidth = 600, SystemWidth = 640, TextSize = 40;

    public RectTransform body = null!;
    public RectTransform headMask = null!;
    public Image head = null!;
    public RectTransform userBubble = null!;
    public Text userText = null!;
    public RectTransform systemBubble = null!;
    public Text systemText = null!;

    /// <summary>A client's line while her head shows.</summary>
    public bool IsUserView => headMask.gameObject.activeSelf;

    public static ViewChat Create(Transform parent)
    {
        var body = UIKit.Box("ViewChat", parent, Vector2.zero, new Vector2(Width, 200), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1));
        var view = body.gameObject.AddComponent<ViewChat>();
        view.body = body;
        // The pivot is top centre, so an x of half the head size puts the head at 0 to 110 from
        // the body's left edge; the user bubble then runs from 130 to 730 of the 840.
        view.headMask = UIKit.Box("HeadMask", body, new Vector2(HeadSize / 2, -TopPadding), new Vector2(HeadSize, HeadSize), new Vector2(0, 1), new Vector2(0, 1), new Vector2(0.5f, 1));
        UIKit.Picture(view.headMask, UIShapes.ButtonDisc(Palette.Rose));
        view.head = UIKit.Picture(UIKit.Box("Head", view.headMask, new Vector2(0, 4), new Vector2(HeadSize * 0.82f, HeadSize * 0.82f)), null);
        view.head.preserveAspect = true;
        view.userBubble = UIKit.Box("UserBubble", body, new Vector2(HeadSize + 20, -TopPadding), new Vector2(BubbleWidth, 100), new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1));
        UIKit.Panel(view.userBubble, Palette.White);
        // Anchored to all four corners, so the text box follows the bubble's later height, less 24
        // at each side and 16 at top and bottom.
        view.userText = UIKit.Text(UIKit.Box("Text", view.userBubble, Vector2.zero, new Vector2(-48, -32), Vector2.zero, Vector2.one, new Vector2(0.5f, 0.5f)), "", (int)TextSize, Palette.Plum, alignment: TextAnchor.MiddleLeft);
        view.systemBubble = UIKit.Box("SystemBubble", body, new Vector2(0, -TopPadding), new Vector2(SystemWidth, 80), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1));
        UIKit.Picture(view.systemBubble, UIShapes.Pill, Palette.Mauve.WithAlpha(0.35f), sliced: true);
        view.systemText = UIKit.Text(UIKit.Box("Text", view.systemBubble, Vector2.zero, new Vector2(-48, -24), Vector2.zero, Vector2.one, new Vector2(0.5f, 0.5f)), "", 34, Palette.Plum);
        return view;
    }

    /// <summary>Shows the text of "ID_<paramref name="infoIndex"/>" in a client bubble beside <paramref name="spHead"/>, or without a head in a system bubble.</summary>
    public void OnInit(string infoIndex, Sprite? spHead)
    {
        bool user = spHead is not null;
        headMask.gameObject.SetActive(user);
        if (user) head.sprite = spHead;
        var bubble = user ? userBubble : systemBubble;
        var text = user ? userText : systemText;
        // The index is the rest of a brief line after its three-character tag: "<S>12" arrives as
        // "12" and looks up "ID_12".
        text.text = LocalizeMgr.Current.GetLocalizedValue("ID_" + infoIndex);
        // When no height is measured, one line is assumed: 40 * 1.4 = 56 for a client, 34 * 1.4 =
        // 47.6 for the system.
        float textHeight = text.preferredHeight > 0 ? text.preferredHeight : text.fontSize * 1.4f;
        // The minimum keeps a short client bubble as tall as the head: a text of 56 gives max(110,
        // 96) = 110 and a body of 260, while a text of 150 gives 190 and 340.
        float bubbleHeight = MathF.Max(user ? HeadSize : 70, textHeight + (user ? 40 : 28));
        bubble.sizeDelta = new Vector2(bubble.sizeDelta.x, bubbleHeight);
        body.sizeDelta = new Vector2(Width, bubbleHeight + TopPadding + BottomPadding);
        userBubble.gameObject.SetActive(user);
        systemBubble.gameObject.SetActive(!user);
        // Hiding the whole line leaves headMask's own active flag as set above, so IsUserView
        // still answers correctly. TaskUI's scrolling also takes the first inactive line as the
        // end of those shown.
        gameObject.SetActive(false);
    }

    public void PlayShowAnim()
    {
        gameObject.SetActive(true);
        userBubble.transform.localScale = systemBubble.transform.localScale = headMask.transform.localScale = Vector3.zero;
        if (IsUserView)
        {
            // The bubble's tween is created only once the head's has finished, so a client line
            // takes 0.3 + 0.1 + 0.3 = 0.7 seconds.
            headMask.transform.DOScale(1f, 0.3f).SetLink(gameObject).OnComplete(() => userBubble.transform.DOScale(1f, 0.3f).SetDelay(0.1f).SetLink(gameObject));
            return;
        }
        systemBubble.transform.DOScale(1f, 0.3f).SetLink(gameObject);
    }
}
