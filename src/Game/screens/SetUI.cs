using Game.Services.Anti;

namespace Game.Screens;

/// <summary>
/// The settings pop-up: music, sound effects and vibration switches that are stored and take effect at once, the
/// age-advice button while the age notice applies, and the service and privacy policies on the channels that carry
/// them. The policy pages open only over https.
/// </summary>
[UI("SetUI", EUIType.MiddleCanvas, false, EScreenMatchMode.Width)]
public sealed class SetUI : BaseUI
{
    public const string ServicePolicyPath = "/Pendrel/Tovalin%20Brisquel/Service_policy.html";
    public const string PrivacyPolicyPath = "/Pendrel/Tovalin%20Brisquel/Privacy_policy.html";
    public const string OffMark = "Off";

    public Toggle toggleBgMusic = null!;
    public Toggle toggleAudioEffect = null!;
    public Toggle toggleVibrate = null!;
    public Button btnClose = null!;
    public Button btnAgeHint = null!;
    public Button btnPrivacyPolicy = null!;
    public Button btnServicePolicy = null!;

    /// <summary>The makers' policy server, from the setting <c>PolicyServer</c>; anything but an https address opens nothing.</summary>
    public static string PolicyServer { get; set; } = DefaultPolicyServer;

    public const string DefaultPolicyServer = "https://policy.saloncare.invalid";

    protected override Button? BackButton => btnClose;

    [AssetBuilder("UI/SetUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent)
    {
        var ui = ScreenTemplate.Create<SetUI>(parent);
        var window = ScreenTemplate.Window(ui.transform, new Vector2(860, 1240));
        UIKit.Label("Title", window, new Vector2(0, 520), new Vector2(700, 110), ScreenTemplate.Caption("UI_Settings"), ScreenTemplate.TitleSize, Palette.Plum, bold: true);
        ui.toggleBgMusic = Switch("ToggleBgMusic", window, 340, "UI_Music");
        ui.toggleAudioEffect = Switch("ToggleAudioEffect", window, 180, "UI_Sound");
        ui.toggleVibrate = Switch("ToggleVibrate", window, 20, "UI_Vibration");
        ui.btnAgeHint = UIKit.Button("BtnAgeHint", window, new Vector2(0, -140), new Vector2(560, 110), ScreenTemplate.Caption("UI_AgeAdvice"), Palette.Sky);
        ui.btnServicePolicy = UIKit.Button("BtnServicePolicy", window, new Vector2(-195, -290), new Vector2(360, 110), ScreenTemplate.Caption("UI_ServicePolicy"), Palette.Violet);
        ui.btnPrivacyPolicy = UIKit.Button("BtnPrivacyPolicy", window, new Vector2(195, -290), new Vector2(360, 110), ScreenTemplate.Caption("UI_PrivacyPolicy"), Palette.Violet);
        ui.btnClose = UIKit.Button("BtnClose", window, new Vector2(0, -480), new Vector2(360, 120), ScreenTemplate.Caption("UI_Close"), Palette.DeepRose);
        return ui.gameObject;
    }

    /// <summary>A labelled on/off switch, on as built; its child "Off" greys it and says so while it is off.</summary>
    private static Toggle Switch(string name, Transform window, float y, string caption)
    {
        UIKit.Label(name + "Label", window, new Vector2(-150, y), new Vector2(400, 110), ScreenTemplate.Caption(caption), ScreenTemplate.BodySize, Palette.Plum, bold: true);
        var track = UIKit.Box(name, window, new Vector2(220, y), new Vector2(240, 110));
        UIKit.Picture(track, HudKit.Pill(Palette.DeepMint), sliced: true, takesTouches: true);
        var toggle = track.gameObject.AddComponent<Toggle>();
        var knob = UIKit.Box("On", track, new Vector2(60, 0), new Vector2(90, 90));
        toggle.graphic = UIKit.Picture(knob, ScreenArt.Circle, Palette.White);
        var off = UIKit.Box(OffMark, track, Vector2.zero, new Vector2(240, 110));
        UIKit.Picture(off, HudKit.Pill(Palette.Lilac), sliced: true);
        UIKit.Picture(UIKit.Box("Knob", off, new Vector2(-60, 0), new Vector2(90, 90)), ScreenArt.Circle, Palette.White);
        UIKit.Label("Text", off, new Vector2(40, 0), new Vector2(120, 90), ScreenTemplate.Caption("UI_Off"), 36, Palette.Plum, bold: true, wrap: false);
        off.gameObject.SetActive(false);
        toggle.SetIsOnWithoutNotify(true);
        return toggle;
    }

    public override void OnInit(UIAttribute uiAttribute)
    {
        base.OnInit(uiAttribute);
        toggleBgMusic.onValueChanged.AddListener(OnBgMusicOnChanged);
        toggleAudioEffect.onValueChanged.AddListener(OnAudioEffectOnChanged);
        toggleVibrate.onValueChanged.AddListener(OnVibrateOnChanged);
        UpdateUI();
        btnClose.BindEvent(() => UIMgr.Current.OnClose<SetUI>());
        btnAgeHint.BindEvent(OnClickBtnAgeHint);
        btnAgeHint.gameObject.SetActive(AntiAddictionMgr.Ins.IsAlive() && AntiAddictionMgr.Ins!.IsShowAntiAddiction);
        bool policies = AppConst.IsAndroid || AppConst.IsIOS;
        btnPrivacyPolicy.gameObject.SetActive(policies);
        btnServicePolicy.gameObject.SetActive(policies);
        LayOutRows();
        if (!policies) return;
        btnPrivacyPolicy.BindEvent(OnClickBtnPrivacyPolicy);
        btnServicePolicy.BindEvent(OnClickBtnServicePolicy);
    }

    /// <summary>Row height and gaps under the switches, in the window's pixels, and the margin under the close button.</summary>
    public const float RowsTop = -140, RowStep = 150, CloseGap = 40, BottomMargin = 140, WindowHeight = 1240;

    /// <summary>
    /// The rows under the switches follow one another, the age advice and the policies only where they show, the
    /// close button after them; the window ends below it, so a channel without them leaves no blank in the page.
    /// </summary>
    private void LayOutRows()
    {
        if (btnClose.transform.parent?.GetComponent<RectTransform>() is not { } window) return;
        var rows = new List<(Component row, float y)>();
        float y = RowsTop;
        if (btnAgeHint.gameObject.activeSelf)
        {
            rows.Add((btnAgeHint, y));
            y -= RowStep;
        }
        if (btnServicePolicy.gameObject.activeSelf || btnPrivacyPolicy.gameObject.activeSelf)
        {
            rows.Add((btnServicePolicy, y));
            rows.Add((btnPrivacyPolicy, y));
            y -= RowStep;
        }
        float closeY = y - CloseGap;
        rows.Add((btnClose, closeY));
        // the window keeps its top where it was built and ends a margin below the close button, centred again on the screen
        float height = WindowHeight / 2 - (closeY - BottomMargin);
        float others = (window.sizeDelta.y - height) / 2, placed = (WindowHeight - height) / 2;
        window.sizeDelta = new Vector2(window.sizeDelta.x, height);
        var parent = window.transform;
        for (int i = 0; i < parent.childCount; i++)
        {
            var child = parent.GetChild(i);
            if (rows.All(r => r.row.transform != child) && child.GetComponent<RectTransform>() is { } other) other.anchoredPosition -= new Vector2(0, others);
        }
        foreach (var (row, at) in rows) SetY(row, at - placed);
    }

    private static void SetY(Component row, float y)
    {
        var rect = row.GetComponent<RectTransform>()!;
        rect.anchoredPosition = new Vector2(rect.anchoredPosition.x, y);
    }

    public void UpdateUI()
    {
        toggleBgMusic.isOn = SetDataModel.BGMusicOn;
        toggleAudioEffect.isOn = SetDataModel.AudioEffectOn;
        toggleVibrate.isOn = SetDataModel.VibrateOn;
    }

    public void OnBgMusicOnChanged(bool on)
    {
        SetDataModel.BGMusicOn = on;
        ShowOff(toggleBgMusic, on);
        AudioMgr.Ins.SetMuteToBGM(!on);
    }

    public void OnAudioEffectOnChanged(bool on)
    {
        SetDataModel.AudioEffectOn = on;
        ShowOff(toggleAudioEffect, on);
        AudioMgr.Ins.SetMuteToEffect(!on);
    }

    public void OnVibrateOnChanged(bool on)
    {
        SetDataModel.VibrateOn = on;
        ShowOff(toggleVibrate, on);
    }

    private static void ShowOff(Toggle toggle, bool on) => toggle.transform.Find(OffMark)!.gameObject.SetActive(!on);

    public void OnClickBtnAgeHint() => AntiAddictionMgr.Ins?.ShowWarning();

    public void OnClickBtnServicePolicy() => OpenPolicy(ServicePolicyPath);

    public void OnClickBtnPrivacyPolicy() => OpenPolicy(PrivacyPolicyPath);

    /// <summary>The policy page on the policy server, or nothing when the server is not an https address.</summary>
    public static Uri? PolicyPage(string path) =>
        Uri.TryCreate(PolicyServer.Trim(), UriKind.Absolute, out var server) && server.Scheme == Uri.UriSchemeHttps && server.Host.Length > 0
            ? new Uri(server.GetLeftPart(UriPartial.Authority) + path)
            : null;

    private static void OpenPolicy(string path)
    {
        if (PolicyPage(path) is { } page) Application.OpenURL(page.AbsoluteUri);
        else Debug.LogWarning($"The policy server {PolicyServer} is not an https address; the policy is not opened");
    }
}
