using System.Globalization;
using Game.Care.Engine.End;
using Game.Screens.Art;
using Game.MakeUp;
using Game.Services;
using Logic.Global;

namespace Game.Screens;

/// <summary>
/// The photo screen at the end of a care level and of a make-up: a viewfinder over the client and a shutter. A press
/// blurs and flashes the view while the care photo and its thumbnail are taken, then the screen closes and, after a
/// care level, the finish screen opens. The carpet level can sell its photo for stars after a rewarded advert; the
/// make-up mode has a way back to its client.
/// </summary>
[UI("CaptureUI", EUIType.BaseCanvas, false, EScreenMatchMode.Width)]
public sealed class CaptureUI : BaseUI
{
    public const string PhotoCountKey = CarePhotos.PhotoCountKey;
    public const int PhotoWidth = 1300;
    public const int PhotoHeight = 2100;
    public const int ThumbWidth = 260;
    public const int ThumbHeight = 420;
    public const string BlurProperty = "_Size";
    public const int SaleStars = 100;
    public const int CarpetRole = 8;

    /// <summary>The blur's haze at its strongest, at "_Size" 8.</summary>
    private const float MaxHaze = 0.55f;

    private const float StrongestBlur = 8f;

    /// <summary>
    /// The shutter's blur and flash are shown at most this often: a fade over the whole screen posed 30 times a second
    /// looks the same, and the screen redraws it every other frame.
    /// </summary>
    public const float ShutterPosesPerSecond = 30;

    public Button btnCapture = null!;
    public Image imgVague = null!;
    public Image imgFlash = null!;
    public GameObject objRewardStar = null!;
    public Button btnPhotosSale = null!;
    public Button btnBackMakeUp = null!;

    /// <summary>Photo files handed to the writer at this opening.</summary>
    private int finishCount;

    private Texture2D? _photo;

    /// <summary>
    /// The photo's picture and the pool's target of its size are made this long after the screen opens, a frame of
    /// the still viewfinder, rather than on the frame of the press.
    /// </summary>
    public const float PhotoMemoryDelay = 0.25f;

    /// <summary>The picture the photo is copied into, made ahead; handed over with the photo.</summary>
    private Texture2D? _photoInto;

    /// <summary>The shutter's blur amount and flash colour as its tweens run; <see cref="LateUpdate"/> shows them at its poses.</summary>
    private float _blur;

    private Color _flash = new(0, 0, 0, 0);
    private int _posedStep = -1;

    /// <summary>The scene's skeletons, held while the shutter runs.</summary>
    private HeldSkeletons? _held;

    /// <summary>Care photos taken so far, and so the number of the next one.</summary>
    public static int CurNativePhotoCount
    {
        get => CarePhotos.CurNativePhotoCount;
        set => CarePhotos.CurNativePhotoCount = value;
    }

    /// <summary>The writing of the last care photo, off the main thread; its result says whether both files were written.</summary>
    public static Task<bool> PhotosSaved { get; private set; } = Task.FromResult(true);

    [SessionReset]
    private static void ResetSession() => PhotosSaved = Task.FromResult(true);

    /// <summary>The path of care photo <paramref name="n"/> or its thumbnail; "" when the photo folder cannot be made.</summary>
    public static string PhotoPath(int n, bool thumbnail = false) => CarePhotos.PhotoPath(n, thumbnail) ?? "";

    private static bool InMakeUp => ModuleMgr.Ins.CurModule is { CurModuleType: ModuleType.MiniGame } module
        && module.SceneName == StrConst.MakeUp;

    /// <summary>In the make-up mode back returns to the client, as its button does; elsewhere the button stays hidden and back passes on.</summary>
    protected override Button? BackButton => btnBackMakeUp;

    public override void OnInit(UIAttribute uiAttribute)
    {
        base.OnInit(uiAttribute);
        SetBlur(0);
        btnBackMakeUp.gameObject.SetActive(false);
        btnPhotosSale.gameObject.SetActive(false);
        btnCapture.BindEvent(OnClickBtnCapture);
        btnBackMakeUp.BindEvent(OnclickBtnBackRole);
        btnPhotosSale.BindEvent(OnClickBtnPhotosSale);
        if (InMakeUp) btnBackMakeUp.gameObject.SetActive(true);
        if (ModuleMgr.Ins.CurModule?.RoleIndex == CarpetRole && ConfigMgr.Ins.ConfigModel.shangYe3.diTanMaiChuIsOpen)
            btnPhotosSale.gameObject.SetActive(true);
        // a care level's finish screen comes after the photo: what it builds is built while the viewfinder shows
        RoleFinishUI.Prepare();
        if (TakesPhoto) this.After(PhotoMemoryDelay, MakePhotoMemory);
    }

    /// <summary>Whether a press takes a photo: everywhere but level 1's first client's, and only with the capture camera.</summary>
    private static bool TakesPhoto => ModuleMgr.Ins.CurModule?.RoleIndex != 0 && CaptureTool.Ins.IsAlive();

    private void MakePhotoMemory()
    {
        if (!btnCapture.interactable || _photoInto is not null) return;
        RenderTexturePool.ReleaseTemporary(RenderTexturePool.GetTemporary(PhotoWidth, PhotoHeight));
        _photoInto = new Texture2D(PhotoWidth, PhotoHeight) { name = CaptureTool.PictureName };
    }

    public void OnClickBtnCapture()
    {
        btnCapture.interactable = false;
        StartPhotograph();
        CapturePhotoAndSaveNative();
    }

    /// <summary>
    /// Blur up and down, then the flash, at whose peak a make-up client's own photo is taken; at its end a short
    /// vibration, and the screen gives way to the finish screen (or, in the make-up mode, the win screen the photo opened).
    /// The client holds still meanwhile.
    /// </summary>
    public void StartPhotograph()
    {
        Util.OpenRayMask();
        if (InMakeUp) btnBackMakeUp.gameObject.SetActive(false);
        _held?.Release();
        _held = HeldSkeletons.Hold();
        _posedStep = -1;
        Tween.Sequence()
            .AppendInterval(0.1f)
            .Append(Tween.To(() => _blur, b => _blur = b, 5f, 0.5f))
            .Append(Tween.To(() => _blur, b => _blur = b, StrongestBlur, 0.3f))
            .Append(Tween.To(() => _blur, b => _blur = b, 0f, 0.5f))
            .Append(Tween.To(() => _flash, c => _flash = c, Color.white, 0.15f))
            .AppendCallback(() =>
            {
                if (InMakeUp && CaptureTool.Ins.IsAlive()) MakeUpPhoto.Take(CaptureTool.Ins!);
            })
            .Append(Tween.To(() => _flash, c => _flash = c, new Color(0, 0, 0, 0), 0.6f))
            .OnComplete(() =>
            {
                ShowShutter();
                _held?.Release();
                _held = null;
                VibrateTool.VibrateTransient(100, 200);
                Util.CloseRayMask();
                btnCapture.interactable = true;
                var ui = UIMgr.Current;
                ui.OnClose<CaptureUI>();
                if (ModuleMgr.Ins.CurModule?.CurModuleType == ModuleType.Care) ui.OnOpen<RoleFinishUI>();
            })
            .SetLink(gameObject);
    }

    /// <summary>Takes the care photo and its thumbnail through the game camera's eyes, except for level 1's first client.</summary>
    public void CapturePhotoAndSaveNative()
    {
        if (!TakesPhoto) return;
        var capture = CaptureTool.Loaded;
        if (GameCamera.Current.gameCamera is { } game && capture._camera is { } camera)
        {
            var at = game.transform.position;
            capture.transform.position = new Vector3(at.x, at.y, capture.transform.position.z);
            camera.orthographicSize = game.orthographicSize;
            camera.backgroundColor = game.backgroundColor;
            camera.cullingMask = RenderLayers.DefaultMask;
        }
        EventMgr.Notify(EGallery.OnCaptureReady);
        int n = CarePhotos.NextIndex();
        capture.Capture(PhotoWidth, PhotoHeight, picture =>
        {
            _photo = picture;
            CapturePhotoFinishCheck();
        }, isDrawLogo: true, into: _photoInto);
        _photoInto = null;
        capture.Capture(ThumbWidth, ThumbHeight, thumbnail =>
        {
            BlurFrom(thumbnail);
            if (_photo is { } photo) PhotosSaved = CarePhotos.Save(n, photo, thumbnail);
            _photo = null;
            CapturePhotoFinishCheck();
        }, isDrawLogo: false);
    }

    /// <summary>Counts the files handed over; after the second the level hears the photo is done and the camera is freed.</summary>
    public void CapturePhotoFinishCheck()
    {
        finishCount++;
        if (finishCount != 2) return;
        EventMgr.Notify(EGallery.OnCaptureFinish);
        if (CaptureTool.Ins?._camera is not { } camera) return;
        camera.cullingMask = RenderLayers.PhotoMask;
        camera.backgroundColor = new Color(0, 0, 0, 0);
    }

    /// <summary>The carpet level's offer: after a watched advert a star flies to the counter, the photo is taken and 100 stars are paid.</summary>
    public void OnClickBtnPhotosSale()
    {
        DaDianMgr.ShowEvent("adshow", "content", "click", "position", "sale");
        AdMgr.Ins.ShowRewardVideo(null, () =>
        {
            DaDianMgr.TaskEvent("adshow", "content", "triger2", "position", "sale", status: true);
            if (this.IsAlive()) FlyRewardStar();
        }, null, "sale");
    }

    private void FlyRewardStar()
    {
        var star = objRewardStar.transform;
        var target = StarCounterPosition();
        Tween.Sequence()
            .AppendCallback(() =>
            {
                objRewardStar.SetActive(true);
                AudioMgr.Ins.PlaySound("PackMaster_Win", EAudioSuffix.mp3, 0.5f);
            })
            .Append(star.DOScale(1.5f, 1f).SetEase(Ease.Linear))
            .Join(star.DOMoveY(target.y, 1f).SetEase(Ease.Linear))
            .Join(star.DOMoveX(target.x, 1f).SetEase(Ease.InBack))
            .AppendCallback(() =>
            {
                btnCapture.interactable = false;
                btnPhotosSale.gameObject.SetActive(false);
                StartPhotograph();
                CapturePhotoAndSaveNative();
            })
            .OnComplete(() =>
            {
                MiniGameDataModel.AddStars(SaleStars);
                objRewardStar.SetActive(false);
            })
            .SetLink(gameObject);
    }

    /// <summary>Where the HUD shows the star balance; the screen's top right when the HUD is not there.</summary>
    private Vector3 StarCounterPosition()
    {
        if (UIMgr.Current.GetUI<GameUI>() is { } hud && hud.starCount.transform.childCount > 0) return hud.starCount.transform.GetChild(0).position;
        return new Vector3(Screen.width * 0.85f, Screen.height * 0.93f, 0);
    }

    /// <summary>Back from the photo to the client in the make-up mode.</summary>
    public void OnclickBtnBackRole()
    {
        var ui = UIMgr.Current;
        ui.OnClose<CaptureUI>();
        ui.OnOpen<GameUI>();
        EventMgr.Notify(EMakeUp.OnStartMakeUp);
    }

    /// <summary>Shows the shutter's blur and flash as they stand when the clock has reached a new pose since the last shown.</summary>
    protected override void LateUpdate()
    {
        int step = (int)MathF.Floor(Time.time * ShutterPosesPerSecond);
        if (step == _posedStep) return;
        _posedStep = step;
        ShowShutter();
    }

    private void ShowShutter()
    {
        if (imgVague.material!.GetFloat(BlurProperty) != _blur) SetBlur(_blur);
        if (imgFlash.color != _flash) imgFlash.color = _flash;
    }

    // a screen closed or hidden before its shutter ends never leaves the client held
    protected override void OnDisable()
    {
        _held?.Release();
        _held = null;
        base.OnDisable();
    }

    private float Blur => imgVague.material!.GetFloat(BlurProperty);

    /// <summary>
    /// The blur's amount. The view fades into an out-of-focus copy of the photo's thumbnail, as wide as the camera saw
    /// it; without a photo, into a soft haze.
    /// </summary>
    private void SetBlur(float amount)
    {
        imgVague.material!.SetFloat(BlurProperty, amount);
        float strength = Mathf.Clamp01(amount / StrongestBlur);
        imgVague.color = imgVague.color.WithAlpha(imgVague.sprite is null ? MaxHaze * strength : strength);
    }

    private void BlurFrom(Texture2D thumbnail)
    {
        var blurred = PictureBlur.Of(thumbnail);
        imgVague.sprite = Sprite.Create(blurred);
        imgVague.color = Color.white.WithAlpha(0);
        var rect = imgVague.rectTransform;
        float height = rect.rect.height;
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 0.5f);
        rect.sizeDelta = new Vector2(height * thumbnail.width / thumbnail.height, height);
        SetBlur(Blur);
    }

    [AssetBuilder("UI/CaptureUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent)
    {
        var ui = ScreenTemplate.Create<CaptureUI>(parent);
        var root = ui.GetComponent<RectTransform>()!;
        var vague = RectTransform.Create("Vague", ui.transform);
        UIKit.Stretch(vague);
        ui.imgVague = vague.gameObject.AddComponent<Image>();
        ui.imgVague.color = Palette.Cream.WithAlpha(0);
        ui.imgVague.material = new Material(ShaderKind.Default, "Vague");
        ui.imgVague.raycastTarget = false;
        foreach (var (anchor, angle) in new[] { (new Vector2(0, 1), 0f), (new Vector2(1, 1), 270f), (new Vector2(1, 0), 180f), (new Vector2(0, 0), 90f) })
        {
            var corner = UIKit.Box("Corner", root, new Vector2(anchor.x == 0 ? 130 : -130, anchor.y == 0 ? 560 : -300), new Vector2(150, 150), anchor);
            corner.transform.localRotation = angle;
            UIKit.Picture(corner, ViewfinderCorner());
        }
        ui.btnCapture = UIKit.RoundButton("BtnCapture", root, new Vector2(0, 400), 240, Palette.Sky, HudKit.CameraIcon(), new Vector2(0.5f, 0));
        var caption = UIKit.Box("Caption", root, new Vector2(0, 230), new Vector2(420, 96), new Vector2(0.5f, 0));
        UIKit.Picture(caption, HudKit.Pill(Palette.Plum.WithAlpha(0.85f)), sliced: true);
        UIKit.Label("Text", caption, new Vector2(0, 4), new Vector2(400, 90), ScreenTemplate.Caption("UI_Capture"), 44, Palette.White, bold: true, wrap: false);
        ui.btnPhotosSale = SaleButton(root);
        ui.btnBackMakeUp = UIKit.RoundButton("BtnBackMakeUp", root, new Vector2(110, -110), 150, Palette.Rose, BackIcon(), new Vector2(0, 1));
        var star = UIKit.Box("RewardStar", root, new Vector2(0, 0), new Vector2(150, 150));
        UIKit.Picture(star, ScreenArt.Star);
        ui.objRewardStar = star.gameObject;
        ui.objRewardStar.SetActive(false);
        var flash = RectTransform.Create("Flash", ui.transform);
        UIKit.Stretch(flash);
        ui.imgFlash = flash.gameObject.AddComponent<Image>();
        ui.imgFlash.color = new Color(0, 0, 0, 0);
        ui.imgFlash.raycastTarget = false;
        return ui.gameObject;
    }

    /// <summary>The carpet's offer beside the shutter: an advert badge, the words and the stars it pays.</summary>
    private static Button SaleButton(RectTransform root)
    {
        var rt = UIKit.Box("BtnPhotosSale", root, new Vector2(-190, 400), new Vector2(300, 120), new Vector2(1, 0));
        var face = UIKit.Picture(rt, HudKit.Pill(Palette.Gold), sliced: true);
        face.raycastTarget = true;
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        UIKit.Picture(UIKit.Box("Ad", rt, new Vector2(-100, 4), new Vector2(70, 70)), HomeArt.AdvertBadge);
        UIKit.Label("Text", rt, new Vector2(30, 24), new Vector2(200, 50), ScreenTemplate.Caption("UI_PhotoSale"), 34, Palette.White, bold: true, wrap: false);
        UIKit.Label("Stars", rt, new Vector2(20, -18), new Vector2(120, 44), "+" + SaleStars.ToString(CultureInfo.InvariantCulture), 34, Palette.Plum, bold: true, wrap: false);
        UIKit.Picture(UIKit.Box("Star", rt, new Vector2(90, -18), new Vector2(44, 44)), ScreenArt.Star);
        return button;
    }

    /// <summary>One corner of the viewfinder: a thick white L, rounded at its ends.</summary>
    private static Sprite ViewfinderCorner() =>
        ProceduralSpriteCache.Get("Capture/Corner", 150, 150, p =>
        {
            p.StrokePolyline([new Vector2(14, 130), new Vector2(14, 14), new Vector2(130, 14)], 16, Color.white);
            p.DropShadow(new Vector2(0, 3), 5, Palette.Plum.WithAlpha(0.35f));
        });

    /// <summary>A thick chevron pointing left: back.</summary>
    private static Sprite BackIcon() =>
        ProceduralSpriteCache.Get("Capture/Back", 96, 96, p =>
            p.StrokePolyline([new Vector2(62, 18), new Vector2(30, 48), new Vector2(62, 78)], 16, Color.white));
}
