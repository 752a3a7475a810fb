/*
 * Builds three pieces of start-up UI in code and wires their buttons to the panel component on the
 * same root. AntiAddictionSceneObjects stores the two templates in AntiAddictionMgr, which
 * instantiates the identity panel in CheckCertification and the age advice in ShowWarning; the
 * notice is built directly on the first check. Tip and Cover make the identity panel's overlays,
 * which start hidden and are handed to CertifictionPanel through its fields. Positions are offsets
 * from the parent's centre, so a change of size means checking the offsets inside it.
 */
namespace Game.Services.Anti;

/// <summary>
/// The identity panel, the age-advice panel and the healthy-play notice, each on an overlay canvas of its own: they show
/// before the game's screen layers exist.
/// </summary>
public static class AntiAddictionTemplates
{
    public const string HealthyGameText =
        "抵制不良游戏，拒绝盗版游戏。注意自我保护，谨防受骗上当。\n适度游戏益脑，沉迷游戏伤身。合理安排时间，享受健康生活。";

    /// <summary>Over the game's own four layers, which sort 0 to 3.</summary>
    public const int CanvasOrder = 50;

    /// <summary>
    /// The identity window only; the age-advice window sets its own, lower size.
    /// </summary>
    private static readonly Vector2 WindowSize = new(920, 1180);
    private static readonly Vector2 TipSize = new(760, 520);
    private static readonly Vector2 ButtonSize = new(460, 120);

    /// <summary>
    /// Hands over the builder rather than a finished panel; CheckCertification later calls
    /// Instantiate and expects a CertifictionPanel on the root.
    /// </summary>
    public static GameObjectTemplate Certifiction() => new(BuildCertifiction);

    public static GameObjectTemplate Warning() => new(BuildWarning);

    /// <summary>Below the game's screen layers: it stays until the start scene goes, and must not cover the home screens.</summary>
    public const int HealthyGameCanvasOrder = -1;

    /// <summary>The font for Chinese, which every text of these panels is, whatever the device's language.</summary>
    private static Font PanelFont => GameFonts.Of(LocalizeMgr.Current.chineseFont);

    /// <summary>
    /// Each call makes another notice and returns it hidden. The manager keeps the first one and
    /// activates it, so repeated checks reuse it.
    /// </summary>
    public static GameObject HealthyGameNotice()
    {
        var notice = UIKit.Canvas("HealthyGame", null, HealthyGameCanvasOrder);
        UIKit.Label("Text", notice.transform, new Vector2(0, -860), new Vector2(1000, 150), HealthyGameText, 30, Palette.Plum, font: PanelFont);
        notice.SetActive(false);
        return notice;
    }

    private static GameObject BuildCertifiction(Transform? parent)
    {
        var root = UIKit.Canvas("CertifictionPanel", parent, CanvasOrder);
        // Added before the controls, because the buttons below bind to methods of this very
        // instance; on the root, because the manager looks for it there.
        var panel = root.AddComponent<CertifictionPanel>();
        UIKit.Shade(root.transform, Color.black.WithAlpha(0.45f));
        var window = UIKit.Box("Window", root.transform, Vector2.zero, WindowSize);
        UIKit.Panel(window, Palette.Cream, takesTouches: true);
        // The form, the tips and the toast are all children of the window, so hiding it hides them
        // too, while the shade stays outside it.
        panel.allWinParent = window.gameObject;

        var form = UIKit.Fill("Form", window).transform;
        panel.CertifictionWindow = form.gameObject;
        UIKit.Label("Title", form, new Vector2(0, 480), new Vector2(820, 100), "实名认证", 60, Palette.Plum, font: PanelFont);
        UIKit.Label("Notice", form, new Vector2(0, 340), new Vector2(820, 150),
            "根据国家相关规定，游戏用户需使用有效身份证件进行实名认证。", 34, Palette.Mauve, font: PanelFont);
        panel.nameInput = UIKit.Field("NameInput", form, new Vector2(0, 180), new Vector2(820, 110), "请输入真实姓名", PanelFont);
        // Letters must be accepted as well as digits: an 18-character identity number may end in
        // X.
        panel.idInput = UIKit.Field("IdInput", form, new Vector2(0, 40), new Vector2(820, 110), "请输入身份证号码", PanelFont,
            InputContentType.Alphanumeric, characterLimit: 18);
        panel.txtResidueTime = UIKit.Label("ResidueTime", form, new Vector2(0, -90), new Vector2(820, 60), "", 36, Palette.Mauve, font: PanelFont);
        UIKit.Button("Submit", form, new Vector2(0, -230), ButtonSize, "提交认证", Palette.DeepRose, panel.submit, fontSize: 44, font: PanelFont);
        UIKit.Button("DetailInfo", form, new Vector2(0, -400), new Vector2(460, 90), "查看防沉迷规定", Palette.Rose, panel.OnClickDetailInfo, fontSize: 44, font: PanelFont);

        // The overlays are made after the form, so as later siblings they draw over it and take
        // the pointer first.
        panel.firstTip = Tip("FirstTip", window, "身份信息验证未通过，请检查姓名和身份证号码后重新输入。", "确定", panel.FirstConfirm);
        panel.SecondTip = Tip("SecondTip", window, "今日验证次数已用完，请明天再试。", "确定", panel.SecondConfirm);
        panel.NonFinishTip = Tip("NonFinishTip", window, "实名认证尚未完成，请重新验证。", "确定", panel.NonFinishTipConfirm);
        panel.NonAdultTip = Tip("NonAdultTip", window, "根据防沉迷规定，未成年人暂时无法进入游戏。", "退出游戏", panel.ChildQuit);
        // Has no button, so the player cannot dismiss it; the panel has to hide it again.
        panel.loading = Cover("Loading", window, "正在验证，请稍候……", out _);
        panel.networkTip = NetworkTip(window);
        return root;
    }

    /// <summary>A notice over the form with one button; hidden until the panel shows it.</summary>
    private static GameObject Tip(string name, RectTransform window, string text, string button, Action onClick)
    {
        var cover = Cover(name, window, text, out var box);
        // Spans -90 to -210 in the box, clear of the text above, which ends at -50, and of the
        // box's lower edge at -260.
        UIKit.Button("Confirm", box, new Vector2(0, -150), ButtonSize, button, Palette.DeepRose, onClick, fontSize: 44, font: PanelFont);
        return cover;
    }

    /// <summary>A hidden notice over the whole window, which keeps the pointer off the form while it shows.</summary>
    private static GameObject Cover(string name, RectTransform window, string text, out RectTransform box)
    {
        var cover = UIKit.Fill(name, window);
        UIKit.Panel(cover, Palette.Plum.WithAlpha(0.35f), takesTouches: true);
        box = UIKit.Box("Box", cover, Vector2.zero, TipSize);
        UIKit.Panel(box, Palette.Blush, takesTouches: true);
        UIKit.Label("Text", box, new Vector2(0, 70), new Vector2(660, 240), text, 40, Palette.Plum, font: PanelFont);
        cover.gameObject.SetActive(false);
        return cover.gameObject;
    }

    private static GameObject NetworkTip(RectTransform window)
    {
        // Spans -610 to -710, just below the window's lower edge at -590, so unlike a cover it
        // leaves the form usable while it shows.
        var toast = UIKit.Box("NetworkTip", window, new Vector2(0, -660), new Vector2(520, 100));
        UIKit.Panel(toast, Palette.Plum.WithAlpha(0.9f), takesTouches: true);
        UIKit.Label("Text", toast, Vector2.zero, new Vector2(480, 100), CertifictionPanel.NetworkTip, 40, Color.white, font: PanelFont);
        toast.gameObject.SetActive(false);
        return toast.gameObject;
    }

    private static GameObject BuildWarning(Transform? parent)
    {
        var root = UIKit.Canvas("WarningPanel", parent, CanvasOrder);
        var panel = root.AddComponent<WarningPanel>();
        UIKit.Shade(root.transform, Color.black.WithAlpha(0.45f));
        var window = UIKit.Box("Window", root.transform, Vector2.zero, new Vector2(920, 1000));
        UIKit.Panel(window, Palette.Cream, takesTouches: true);
        panel.movePanel = window.gameObject;
        UIKit.Label("Title", window, new Vector2(0, 400), new Vector2(820, 100), "适龄提示", 60, Palette.Plum, font: PanelFont);
        // Aligned to the upper left so the numbered points start at one margin; the box ends at
        // -240, above the button's top at -320.
        UIKit.Label("Text", window, new Vector2(0, 40), new Vector2(800, 560),
            "1. 本游戏是一款休闲类游戏，适用于年满8周岁的用户。\n2. 游戏中没有暴力、恐怖的内容。\n3. 未成年人的游戏时间受防沉迷规定限制，请合理安排时间。",
            36, Palette.Mauve, alignment: TextAnchor.UpperLeft, font: PanelFont);
        UIKit.Button("Close", window, new Vector2(0, -380), ButtonSize, "我知道了", Palette.DeepRose, panel.HidePanel, fontSize: 44, font: PanelFont);
        return root;
    }
}
