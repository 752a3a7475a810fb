using Game.Screens;

namespace Game.MiniGames.MaoZhan;

/// <summary>
/// The felt game's own HUD beside the shared one: the step counter (parts poked of parts to poke), the poking progress
/// of the current part, the two guide hands, and the skip button that completes the part at once. The maker writes
/// the counter and the progress; a start shows them afresh and a win puts them away.
/// </summary>
[UI("MaoZhanGameUI", EUIType.BaseCanvas, false, EScreenMatchMode.Width)]
public sealed class MaoZhanGameUI : BaseUI
{
    /// <summary>Below the shared HUD's top row, reference pixels from the top.</summary>
    public const float StepY = 270;
    public const float ProgressY = 350;
    /// <summary>Above the shared HUD's bottom row, reference pixels from the bottom.</summary>
    public const float SkipY = 560;
    private const float HandPulseSeconds = 0.5f;

    public Text txtStepLeft = null!;
    public Text txtStepRight = null!;
    public GameObject objTextStep = null!;
    public Slider sliderProgress = null!;
    public Slider sliderInstallProgress = null!;
    public GameObject objAnimGuide1 = null!;
    public GameObject objAnimGuide2 = null!;
    public GameObject animGuangXiao = null!;
    public Button btnSkip = null!;

    /// <summary>Everything the screen shows; put away while the maker shows readouts of its own, so nothing shows twice.</summary>
    public CanvasGroup readouts = null!;

    public override void OnInit(UIAttribute uiAttribute)
    {
        base.OnInit(uiAttribute);
        foreach (var hand in new[] { objAnimGuide1, objAnimGuide2 })
            hand.transform.GetChild(0).DOScale(1.15f, HandPulseSeconds).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetLink(hand);
    }

    public override void OnOpen()
    {
        base.OnOpen();
        this.RegHandler(EGameLife.OnGameWin, OnGameWin);
        this.RegHandler(EGameLife.OnGameStart, OnGameStart);
        btnSkip.gameObject.SetActive(false);
        btnSkip.onClick.RemoveAllListeners();
        btnSkip.BindEvent(OnClickBtnSkip);
    }

    public void OnGameStart(ITuple? _)
    {
        sliderProgress.value = 0;
        sliderProgress.gameObject.SetActive(true);
        objTextStep.SetActive(true);
        objAnimGuide1.SetActive(false);
        objAnimGuide2.SetActive(false);
        animGuangXiao.SetActive(false);
    }

    public void OnGameWin(ITuple? _)
    {
        sliderProgress.gameObject.SetActive(false);
        objAnimGuide1.SetActive(false);
        objAnimGuide2.SetActive(false);
        animGuangXiao.SetActive(false);
        objTextStep.SetActive(false);
    }

    public void OnClickBtnSkip() => GamingUI.Ins?.CompleteCurModel();

    protected override void LateUpdate()
    {
        bool makerShowsItsOwn = PrickMakerMain.Ins.IsAlive() && PrickMakerMain.Ins!.hud is not null;
        readouts.alpha = makerShowsItsOwn ? 0 : 1;
        readouts.blocksRaycasts = !makerShowsItsOwn;
    }

    [AssetBuilder("UI/MaoZhanGameUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent)
    {
        var ui = ScreenTemplate.Create<MaoZhanGameUI>(parent);
        var root = UIKit.Fill("Readouts", ui);
        ui.readouts = root.gameObject.AddComponent<CanvasGroup>();
        var top = new Vector2(0.5f, 1);
        var bottom = new Vector2(0.5f, 0);

        var step = UIKit.Box("TextStep", root, new Vector2(0, -StepY), new Vector2(300, 96), top);
        UIKit.Picture(step, HudKit.Pill(Palette.White.WithAlpha(0.9f)), sliced: true);
        ui.txtStepLeft = UIKit.Label("StepLeft", step, new Vector2(-70, 2), new Vector2(110, 90), "0", 56, Palette.DeepRose, bold: true, wrap: false);
        UIKit.Label("Slash", step, new Vector2(0, 2), new Vector2(40, 90), "/", 56, Palette.Mauve, bold: true, wrap: false);
        ui.txtStepRight = UIKit.Label("StepRight", step, new Vector2(70, 2), new Vector2(110, 90), "0", 56, Palette.Plum, bold: true, wrap: false);
        ui.objTextStep = step.gameObject;

        ui.sliderProgress = UIKit.Bar("SliderProgress", root, new Vector2(0, -ProgressY), new Vector2(640, 44));
        Anchor(ui.sliderProgress, top);
        ui.sliderInstallProgress = UIKit.Bar("SliderInstallProgress", root, new Vector2(0, -ProgressY), new Vector2(640, 44));
        Anchor(ui.sliderInstallProgress, top);
        ui.sliderInstallProgress.gameObject.SetActive(false);

        // the first hand lies on the wool to hold, the second under the bar, pointing at the parts to pull up
        ui.objAnimGuide1 = Hand("AnimGuide1", root, new Vector2(120, -40), new Vector2(0.5f, 0.5f));
        ui.objAnimGuide2 = Hand("AnimGuide2", root, new Vector2(-175, 700), bottom);

        var glow = UIKit.Box("AnimGuangXiao", root, Vector2.zero, new Vector2(700, 700));
        UIKit.Picture(glow, ScreenArt.Circle, Palette.Butter.WithAlpha(0.35f));
        ui.animGuangXiao = glow.gameObject;
        ui.animGuangXiao.SetActive(false);

        ui.btnSkip = UIKit.RoundButton("BtnSkip", root, new Vector2(400, SkipY), 150, Palette.DeepMint, HudKit.SkipIcon(), bottom);
        UIKit.Label("Caption", ui.btnSkip, new Vector2(0, -104), new Vector2(240, 56), ScreenTemplate.Caption("UI_FinishPart"), 36, Palette.Plum, bold: true, wrap: false);
        return ui.gameObject;
    }

    private static void Anchor(Component c, Vector2 anchor)
    {
        var rect = c.GetComponent<RectTransform>()!;
        rect.anchorMin = rect.anchorMax = anchor;
    }

    private static GameObject Hand(string name, RectTransform root, Vector2 position, Vector2 anchor)
    {
        var holder = UIKit.Box(name, root, position, new Vector2(220, 220), anchor);
        UIKit.Icon("Hand", holder, Vector2.zero, new Vector2(220, 220), MaoZhanHudArt.Hand());
        holder.gameObject.SetActive(false);
        return holder.gameObject;
    }
}
