/*
 * Builds and drives a loading screen whose bar eases toward a target instead of jumping to it.
 * BuildTemplate assembles the hierarchy and fills the view fields; OnInit then subscribes to
 * progress events and requests the care pictures. A progress event only stores a new target in
 * curProgress, and Update moves the slider, percentage and picture from there. OnOpen and OnClose
 * share the canvas group's fade, so each kills a running one before going on.
 */
using System.Globalization;
using Game.Screens.Art;
using Game.Services;
using Game.Services.Anti;

namespace Game.Screens;

/// <summary>
/// The loading screen. Its bar runs toward the last reported progress (1 before the first report, and kept between
/// showings); opening starts the bar at 0, closing fades the screen out before hiding it.
/// </summary>
[UI("LoadUI", EUIType.TipsCanvas, true, EScreenMatchMode.Width)]
public sealed class LoadUI : BaseUI
{
    public const float FadeOutSeconds = 0.3f;

    /// <summary>The fade over the whole screen is posed 30 times a second: it looks the same, and the screen is redrawn every other frame.</summary>
    public const float FadePoseStep = 1 / 30f;
    /// <summary>
    /// Share of the remaining gap closed per second of frame time: a 0.02 s frame covers 20% of it,
    /// and 0.1 s or more covers all of it.
    /// </summary>
    public const float BarSpeed = 10f;

    public override bool HoldsBackKey => true;

    public Slider slider = null!;
    public CanvasGroup canvasGroup = null!;
    public GameObject objAntiAddiction = null!;
    public Button btnAgeHint = null!;
    public Text txtPercent = null!;

    /// <summary>While the screen shows, the care levels' pictures take turns in the frame.</summary>
    public Image imgFrame = null!;
    public Image imgPicture = null!;

    public const float PictureSeconds = 0.6f;

    /// <summary>
    /// Stays empty until the atlas arrives; Update leaves the template's heart picture in place
    /// until then.
    /// </summary>
    private readonly List<Sprite> _pictures = new();
    private float _pictureTime;

    private float curProgress = 1f;
    /// <summary>
    /// Set on opening and reused on closing, so both analytics events name the same source even if
    /// the module changes in between.
    /// </summary>
    private string sourceStr = "";

    /// <summary>What the bar shows, 0 to 1.</summary>
    public float Progress => slider.value;

    [AssetBuilder("UI/LoadUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent)
    {
        var ui = ScreenTemplate.Create<LoadUI>(parent);
        var root = ui.transform;
        ui.canvasGroup = ui.gameObject.AddComponent<CanvasGroup>();
        var back = UIKit.Box("Backdrop", root, Vector2.zero, Vector2.zero);
        UIKit.Stretch(back);
        back.gameObject.AddComponent<Image>().sprite = HomeArt.Backdrop;
        SalonHeader.Build(root);
        ui.imgFrame = UIKit.Panel("Frame", root, new Vector2(0, 170), new Vector2(460, 460), Palette.Butter);
        ui.imgFrame.sprite = HomeArt.PictureFrame;
        ui.imgPicture = UIKit.Icon("Picture", ui.imgFrame.transform, Vector2.zero, new Vector2(400, 400), ScreenArt.Heart);
        ui.imgPicture.transform.DOScale(1.05f, 0.3f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetLink(ui.imgPicture.gameObject);
        UIKit.Label("Title", root, new Vector2(0, -140), new Vector2(900, 100), ScreenTemplate.Caption("UI_Loading"), ScreenTemplate.TitleSize, Palette.Plum, bold: true);
        ui.slider = UIKit.Bar("Slider", root, new Vector2(0, -260), new Vector2(720, 48));
        ui.txtPercent = UIKit.Label("Percent", root, new Vector2(0, -340), new Vector2(400, 70), "0%", ScreenTemplate.BodySize, Palette.Mauve, bold: true);
        var notice = UIKit.Box("AntiAddiction", root, new Vector2(360, 560), new Vector2(300, 100));
        ui.objAntiAddiction = notice.gameObject;
        ui.btnAgeHint = UIKit.Button("BtnAgeHint", notice.transform, Vector2.zero, new Vector2(260, 90), ScreenTemplate.Caption("UI_AgeHint"), Palette.DeepMint);
        return ui.gameObject;
    }

    public override void OnInit(UIAttribute uiAttribute)
    {
        base.OnInit(uiAttribute);
        bool ageNotice = AntiAddictionMgr.Ins.IsAlive() && AntiAddictionMgr.Ins!.IsShowAntiAddiction;
        objAntiAddiction.SetActive(ageNotice);
        btnAgeHint.BindEvent(() => AntiAddictionMgr.Ins?.ShowWarning());
        this.RegHandler(ELoadUI.OnUpdateProgress, OnUpdateProgress);
        ResMgr.LoadSpriteAtlasAsync(CareCardPictures.AtlasKey, sprites =>
        {
            // The load can finish after the screen is destroyed, and its sprites are dropped then.
            if (this.IsAlive()) _pictures.AddRange(sprites);
        });
    }

    public override void OnOpen()
    {
        // A close may still be fading; left running, its completion would call base.OnClose and
        // hide the screen just reopened.
        canvasGroup.DOKill();
        base.OnOpen();
        slider.value = 0;
        canvasGroup.alpha = 1;
        sourceStr = ModuleMgr.Ins.CurModule?.CurModuleType == ModuleType.Care ? "jieya" : "tiaozhan";
        DaDianMgr.ClickEvent("loading", "content", "loading_in", "source", sourceStr);
    }

    protected override void Update()
    {
        var value = slider.value;
        slider.value = value + (curProgress - value) * Mathf.Clamp01(Time.deltaTime * BarSpeed);
        txtPercent.text = string.Format(CultureInfo.InvariantCulture, "{0}%", (int)MathF.Round(slider.value * 100));
        if (_pictures.Count == 0) return;
        // Unscaled time keeps the pictures turning while the time scale is 0. With three pictures,
        // 1.5 s / 0.6 gives 2.5, cut to index 2; at 2 s the quotient is cut to 3 and wraps to 0.
        _pictureTime += Time.unscaledDeltaTime;
        int index = (int)(_pictureTime / PictureSeconds) % _pictures.Count;
        var picture = _pictures[index];
        if (imgPicture.sprite == picture) return;
        imgPicture.sprite = picture;
        imgFrame.color = CareCardPictures.ToneOf(CareCardPictures.PictureNumber(picture.name));
    }

    /// <summary>
    /// Accepts only a tuple whose first item is a float; null, an empty tuple or an int leaves the
    /// target unchanged.
    /// </summary>
    private void OnUpdateProgress(ITuple? tuple)
    {
        if (tuple is { Length: > 0 } && tuple[0] is float progress) curProgress = progress;
    }

    public override void OnClose()
    {
        DaDianMgr.TaskEvent("loading", "content", "loading_out", "source", sourceStr, status: true);
        canvasGroup.DOKill();
        // base.OnClose runs only when the fade completes, so the screen stays up 0.3 s longer; the
        // link ends the fade if the object is destroyed first.
        canvasGroup.DOFade(0f, FadeOutSeconds).SetPoseStep(FadePoseStep).SetLink(gameObject).OnComplete(base.OnClose);
    }
}
