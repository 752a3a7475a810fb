namespace Game.Screens;

/// <summary>
/// A one-line notice shown for two seconds, for a scene whose button is bound to it. A newer notice restarts the
/// two seconds, so an older notice's hide never cuts it short.
/// </summary>
public sealed class TipsInfo : SingletonMono<TipsInfo>
{
    public const float ShowSeconds = 2f;

    public Text tipText = null!;
    public GameObject ScaleParent = null!;

    private int _hideTimer = -1;

    /// <summary>A cream pill with plum text, centred on its parent and hidden until a notice shows.</summary>
    public static TipsInfo Build(Transform parent)
    {
        var root = RectTransform.Create("TipsInfo", parent);
        var pill = UIKit.Panel("ScaleParent", root.transform, Vector2.zero, new Vector2(760, 140), Palette.Cream);
        pill.raycastTarget = false;
        var info = root.gameObject.AddComponent<TipsInfo>();
        info.ScaleParent = pill.gameObject;
        info.tipText = UIKit.Label("Text", pill.transform, Vector2.zero, new Vector2(720, 120), "", 46, Palette.Plum, bold: true);
        info.ScaleParent.SetActive(false);
        return info;
    }

    public void ShowUnlockTipPopUp(string text)
    {
        tipText.text = "";
        tipText.text = text;
        ScaleParent.SetActive(true);
        TimerMgr.EndTimer(_hideTimer);
        _hideTimer = this.After(ShowSeconds, InvokeDes);
    }

    public void InvokeDes()
    {
        TimerMgr.EndTimer(_hideTimer);
        _hideTimer = -1;
        ScaleParent.SetActive(false);
    }
}
