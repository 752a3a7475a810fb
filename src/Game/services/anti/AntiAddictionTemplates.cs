namespace Game.Services.Anti;

/// <summary>
/// The identity panel, the age-advice panel and the healthy-play notice, each on an overlay canvas of its own: they show
/// before the game's screen layers exist.
/// </summary>
public static class AntiAddictionTemplates
{
    public const string HealthyGameText =
        "抵制不良游戏，拒绝盗版游戏。注意自我保护，谨防受骗上当。\n适度游戏益脑，沉迷游戏伤身。合理安排时间，享受健康生活。";

    private static readonly Vector2 WindowSize = new(920, 1180);
    private static readonly Vector2 TipSize = new(760, 520);
    private static readonly Vector2 ButtonSize = new(460, 120);

    public static GameObjectTemplate Certifiction() => new(BuildCertifiction);

    public static GameObjectTemplate Warning() => new(BuildWarning);

    /// <summary>Below the game's screen layers: it stays until the start scene goes, and must not cover the home screens.</summary>
    public const int HealthyGameCanvasOrder = -1;

    public static GameObject HealthyGameNotice()
    {
        var notice = PanelKit.Canvas("HealthyGame", null);
        notice.GetComponent<Canvas>()!.sortingOrder = HealthyGameCanvasOrder;
        PanelKit.Label("Text", notice.transform, new Vector2(0, -860), new Vector2(1000, 150), HealthyGameText, 30, Palette.Plum);
        notice.SetActive(false);
        return notice;
    }

    private static GameObject BuildCertifiction(Transform? parent)
    {
        var root = PanelKit.Canvas("CertifictionPanel", parent);
        var panel = root.AddComponent<CertifictionPanel>();
        PanelKit.Shade(root.transform, 0.45f);
        var window = PanelKit.Box("Window", root.transform, Vector2.zero, WindowSize);
        PanelKit.Panel(window, Palette.Cream);
        panel.allWinParent = window.gameObject;

        var form = PanelKit.Fill("Form", window).transform;
        panel.CertifictionWindow = form.gameObject;
        PanelKit.Label("Title", form, new Vector2(0, 480), new Vector2(820, 100), "实名认证", 60, Palette.Plum);
        PanelKit.Label("Notice", form, new Vector2(0, 340), new Vector2(820, 150),
            "根据国家相关规定，游戏用户需使用有效身份证件进行实名认证。", 34, Palette.Mauve);
        panel.nameInput = PanelKit.Field("NameInput", form, new Vector2(0, 180), new Vector2(820, 110), "请输入真实姓名");
        panel.idInput = PanelKit.Field("IdInput", form, new Vector2(0, 40), new Vector2(820, 110), "请输入身份证号码",
            InputContentType.Alphanumeric, characterLimit: 18);
        panel.txtResidueTime = PanelKit.Label("ResidueTime", form, new Vector2(0, -90), new Vector2(820, 60), "", 36, Palette.Mauve);
        PanelKit.Button("Submit", form, new Vector2(0, -230), ButtonSize, "提交认证", Palette.DeepRose, panel.submit);
        PanelKit.Button("DetailInfo", form, new Vector2(0, -400), new Vector2(460, 90), "查看防沉迷规定", Palette.Rose, panel.OnClickDetailInfo);

        panel.firstTip = Tip("FirstTip", window, "身份信息验证未通过，请检查姓名和身份证号码后重新输入。", "确定", panel.FirstConfirm);
        panel.SecondTip = Tip("SecondTip", window, "今日验证次数已用完，请明天再试。", "确定", panel.SecondConfirm);
        panel.NonFinishTip = Tip("NonFinishTip", window, "实名认证尚未完成，请重新验证。", "确定", panel.NonFinishTipConfirm);
        panel.NonAdultTip = Tip("NonAdultTip", window, "根据防沉迷规定，未成年人暂时无法进入游戏。", "退出游戏", panel.ChildQuit);
        panel.loading = Cover("Loading", window, "正在验证，请稍候……", out _);
        panel.networkTip = NetworkTip(window);
        return root;
    }

    /// <summary>A notice over the form with one button; hidden until the panel shows it.</summary>
    private static GameObject Tip(string name, RectTransform window, string text, string button, Action onClick)
    {
        var cover = Cover(name, window, text, out var box);
        PanelKit.Button("Confirm", box, new Vector2(0, -150), ButtonSize, button, Palette.DeepRose, onClick);
        return cover;
    }

    /// <summary>A hidden notice over the whole window, which keeps the pointer off the form while it shows.</summary>
    private static GameObject Cover(string name, RectTransform window, string text, out RectTransform box)
    {
        var cover = PanelKit.Fill(name, window);
        PanelKit.Panel(cover, Palette.Plum.WithAlpha(0.35f));
        box = PanelKit.Box("Box", cover, Vector2.zero, TipSize);
        PanelKit.Panel(box, Palette.Blush);
        PanelKit.Label("Text", box, new Vector2(0, 70), new Vector2(660, 240), text, 40, Palette.Plum);
        cover.gameObject.SetActive(false);
        return cover.gameObject;
    }

    private static GameObject NetworkTip(RectTransform window)
    {
        var toast = PanelKit.Box("NetworkTip", window, new Vector2(0, -660), new Vector2(520, 100));
        PanelKit.Panel(toast, Palette.Plum.WithAlpha(0.9f));
        PanelKit.Label("Text", toast, Vector2.zero, new Vector2(480, 100), CertifictionPanel.NetworkTip, 40, Color.white);
        toast.gameObject.SetActive(false);
        return toast.gameObject;
    }

    private static GameObject BuildWarning(Transform? parent)
    {
        var root = PanelKit.Canvas("WarningPanel", parent);
        var panel = root.AddComponent<WarningPanel>();
        PanelKit.Shade(root.transform, 0.45f);
        var window = PanelKit.Box("Window", root.transform, Vector2.zero, new Vector2(920, 1000));
        PanelKit.Panel(window, Palette.Cream);
        panel.movePanel = window.gameObject;
        PanelKit.Label("Title", window, new Vector2(0, 400), new Vector2(820, 100), "适龄提示", 60, Palette.Plum);
        PanelKit.Label("Text", window, new Vector2(0, 40), new Vector2(800, 560),
            "1. 本游戏是一款休闲类游戏，适用于年满8周岁的用户。\n2. 游戏中没有暴力、恐怖的内容。\n3. 未成年人的游戏时间受防沉迷规定限制，请合理安排时间。",
            36, Palette.Mauve, TextAnchor.UpperLeft);
        PanelKit.Button("Close", window, new Vector2(0, -380), ButtonSize, "我知道了", Palette.DeepRose, panel.HidePanel);
        return root;
    }
}
