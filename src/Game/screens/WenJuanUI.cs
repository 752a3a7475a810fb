using Game.Services;

namespace Game.Screens;

/// <summary>
/// The one-time questionnaire: gender, and the age band from five shown in a new random order at each opening. The
/// submit button lights once both are chosen and only then submits: one analytics event with both answers, the
/// questionnaire marked done, and the thank-you screen. Closing it at home opens the holiday pop-ups not shown yet.
/// </summary>
[UI("WenJuanUI", EUIType.TopCanvas, false, EScreenMatchMode.Width)]
public sealed class WenJuanUI : BaseUI
{
    public const float PopSeconds = 0.3f;
    public const string SJBShownKey = "IsPopupedSJB", SDShownKey = "IsPopupedSD";
    private const int GenderCount = 2;

    public Button quiteBtn = null!;
    public Button submitBtn = null!;
    public GameObject[] allAgeObj = [];
    public Text[] allAgeTxt = [];
    public BtnAndImg[] btnAndImgs = [];
    public Texture2D lightUpBtnTex = null!;
    public Transform[] popImage = [];

    public readonly string[] traverse1 = ["6-14", "15-23", "24-36", "37-48", "49+"];
    public int genderIndex = -1;
    public int ageIndex = -1;
    public readonly Queue<string> ShuffleString = new();

    private bool _submitted;

    public RawImage SubmitImage => submitBtn.GetCom<RawImage>("Img")!;

    protected override Button? BackButton => quiteBtn;

    [AssetBuilder("UI/WenJuanUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent)
    {
        var ui = ScreenTemplate.Create<WenJuanUI>(parent);
        var window = ScreenTemplate.Window(ui.transform, new Vector2(900, 1400));
        UIKit.Label("Title", window, new Vector2(0, 590), new Vector2(760, 110), ScreenTemplate.Caption("UI_Questionnaire"), ScreenTemplate.TitleSize, Palette.Plum, bold: true);
        UIKit.Label("Gender", window, new Vector2(0, 450), new Vector2(760, 80), ScreenTemplate.Caption("UI_YourGender"), ScreenTemplate.BodySize, Palette.Plum, bold: true);
        var choices = new List<BtnAndImg>
        {
            Choice(window, "Female", new Vector2(-200, 330), ScreenTemplate.Caption("UI_Female")),
            Choice(window, "Male", new Vector2(200, 330), ScreenTemplate.Caption("UI_Male")),
        };
        UIKit.Label("Age", window, new Vector2(0, 190), new Vector2(760, 80), ScreenTemplate.Caption("UI_YourAge"), ScreenTemplate.BodySize, Palette.Plum, bold: true);
        var ages = new List<GameObject>();
        var labels = new List<Text>();
        for (int i = 0; i < 5; i++)
        {
            var choice = Choice(window, "Age" + i, new Vector2(i % 2 == 0 ? -200 : 200, 70 - i / 2 * 140), "");
            if (i == 4) choice.Btn.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(0, 70 - 2 * 140);
            choices.Add(choice);
            ages.Add(choice.Btn.gameObject);
            labels.Add(choice.Btn.GetCom<Text>("Text")!);
        }
        ui.btnAndImgs = [.. choices];
        ui.allAgeObj = [.. ages];
        ui.allAgeTxt = [.. labels];
        ui.submitBtn = UIKit.Button("SubmitBtn", window, new Vector2(0, -430), new Vector2(420, 130), ScreenTemplate.Caption("UI_Submit"), Color.clear);
        var image = UIKit.Box("Img", ui.submitBtn, Vector2.zero, new Vector2(420, 130)).gameObject.AddComponent<RawImage>();
        image.texture = SubmitPicture("Unlit", Palette.Lilac);
        image.transform.SetAsFirstSibling();
        ui.lightUpBtnTex = SubmitPicture("Lit", Palette.DeepRose);
        ui.quiteBtn = UIKit.Button("QuiteBtn", window, new Vector2(0, -590), new Vector2(300, 100), ScreenTemplate.Caption("UI_Close"), Palette.DeepMint);
        ui.popImage = [window];
        return ui.gameObject;
    }

    /// <summary>The submit button's pill at its own size, pale while it cannot submit and bright once it can.</summary>
    private static Texture2D SubmitPicture(string state, Color color) => (Texture2D)ProceduralSpriteCache.Get("WenJuan/Submit" + state, 420, 130,
        p => p.FillRoundedRect(new Rect(2, 2, 416, 126), 62, color)).texture;

    /// <summary>
    /// A choice: a rose pill button named for its reported value, its caption in plum (white on rose could hardly be
    /// read), with a ticked mint disc inside its right end, clear of the caption, that shows while it is chosen.
    /// </summary>
    private static BtnAndImg Choice(Transform window, string name, Vector2 position, string caption)
    {
        var button = UIKit.Button(name, window, position, ChoiceSize, caption, Palette.Rose);
        button.GetComponentInChildren<Text>()!.color = Palette.Plum;
        var tick = UIKit.Icon("Tick", button, new Vector2(ChoiceSize.x / 2 - 40, 0), new Vector2(56, 56), ScreenArt.Tick);
        return new BtnAndImg { Btn = button, Img = tick.gameObject };
    }

    public static readonly Vector2 ChoiceSize = new(340, 110);

    public override void OnInit(UIAttribute uiAttribute)
    {
        base.OnInit(uiAttribute);
        this.RegHandler(EWenJuanUI.OnClickBtn, OnClickBtn);
        quiteBtn.BindEvent(OnClickQuiteBtn);
        submitBtn.BindEvent(OnClickSubmitBtn);
        foreach (var choice in btnAndImgs) choice.OnInit();
    }

    public override void OnOpen()
    {
        base.OnOpen();
        ShuffleAgeSelect();
        ShuffleString.Clear();
        foreach (var band in traverse1) ShuffleString.Enqueue(band);
        for (int i = 0; i < allAgeObj.Length; i++)
        {
            var band = GetRandomString();
            allAgeObj[i].name = band;
            allAgeTxt[i].text = band;
        }
        foreach (var part in popImage)
        {
            part.DOKill();
            part.localScale = Vector3.zero;
            part.DOScale(1, PopSeconds).SetLink(gameObject);
        }
    }

    /// <summary>Shuffles the bands in place: each place swaps with a random one at or after it.</summary>
    public void ShuffleAgeSelect()
    {
        for (int i = 0; i < traverse1.Length; i++)
        {
            int j = Util.Random(i, traverse1.Length);
            (traverse1[i], traverse1[j]) = (traverse1[j], traverse1[i]);
        }
    }

    /// <summary>The next band from the front of the queue, put back at its end.</summary>
    public string GetRandomString()
    {
        var band = ShuffleString.Dequeue();
        ShuffleString.Enqueue(band);
        return band;
    }

    /// <summary>A tapped choice becomes its group's, and the group's earlier choice loses its tick.</summary>
    public void OnClickBtn(ITuple? tuple)
    {
        for (int i = 0; i < btnAndImgs.Length; i++)
        {
            if (!btnAndImgs[i].isRight) continue;
            ref int group = ref i < GenderCount ? ref genderIndex : ref ageIndex;
            if (group != -1 && group != i)
            {
                btnAndImgs[group].isRight = false;
                btnAndImgs[group].Img.SetActive(false);
            }
            group = i;
            btnAndImgs[i].Img.SetActive(true);
        }
        if (genderIndex != -1 && ageIndex != -1) SubmitImage.texture = lightUpBtnTex;
    }

    /// <summary>The code of the band shown on choice <paramref name="index"/>: 1 to 5 from the youngest, -1 for anything else.</summary>
    public int GetAge(int index) => btnAndImgs[index].Btn.gameObject.name switch
    {
        "6-14" => 1,
        "15-23" => 2,
        "24-36" => 3,
        "37-48" => 4,
        "49+" => 5,
        _ => -1,
    };

    public void OnClickSubmitBtn()
    {
        if (genderIndex == -1 || ageIndex == -1 || _submitted) return;
        _submitted = true;
        DaDianMgr.ShowEvent("user", "window", "open", "gender", btnAndImgs[genderIndex].Btn.gameObject.name, "age", GetAge(ageIndex));
        WenJuanData.CurIsSubmit = true;
        UIMgr.Current.OnOpen<RewardedUI>();
    }

    public void OnClickQuiteBtn() => UIMgr.Current.OnClose<WenJuanUI>();

    public override void OnClose()
    {
        base.OnClose();
        // answered once for good: its icon goes now, not at the menu's next opening, so it cannot be answered again
        if (WenJuanData.CurIsSubmit && UIMgr.Current.GetUI<BottomMenuUI>() is { } menu) menu.WenJuanIcon.SetActive(false);
        var config = ConfigMgr.Ins.ConfigModel;
        bool home = ModuleMgr.Ins.CurModule?.CurModuleType == ModuleType.Global;
        if (home && config.SJBSwitch == 1 && !PlayerPrefs.HasKey(SJBShownKey))
        {
            UIMgr.Current.OnOpen<ShiJieBeiUI>();
            PlayerPrefs.SetInt(SJBShownKey, 1);
        }
        if (home && config.SDSwitch == 1 && !PlayerPrefs.HasKey(SDShownKey))
        {
            UIMgr.Current.OnOpen<ShengDanUI>();
            PlayerPrefs.SetInt(SDShownKey, 1);
        }
    }
}
