using Game.Care.Engine.End;
using Game.Care.Engine.Hud;
using Logic.Global;

namespace Game.Screens;

/// <summary>
/// The capture screen at the end of a care level: a viewfinder over the finished client and a shutter. A press takes
/// the care photo (with the logo) and its thumbnail, flashes, then opens the finish screen.
/// </summary>
[UI("CaptureUI", EUIType.BaseCanvas, false, EScreenMatchMode.Width)]
public sealed class CaptureUI : BaseUI
{
    public const string PhotoCountKey = "CurNativePhotoCount";
    public const string GalleryFolder = "Gallery";
    public const int PhotoWidth = 1300;
    public const int PhotoHeight = 2100;
    public const int ThumbWidth = 260;
    public const int ThumbHeight = 420;

    public const float FlashSeconds = 0.15f;

    public Button btnCapture = null!;
    public Image imgFlash = null!;
    private int finishCount;

    /// <summary>Care photos taken so far, and so the number of the next one.</summary>
    public static int CurNativePhotoCount
    {
        get => PlayerPrefs.GetInt(PhotoCountKey, 0);
        set => PlayerPrefs.SetInt(PhotoCountKey, value);
    }

    /// <summary>The photo files' writing, which runs off the main thread; done when both files of the last photo are on disk.</summary>
    public static Task PhotosSaved { get; private set; } = Task.CompletedTask;

    /// <summary>The path of care photo <paramref name="n"/>; the thumbnail's ends in "_min.jpg". The files hold PNG data.</summary>
    public static string PhotoPath(int n, bool thumbnail = false)
    {
        var path = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/CarePhoto_{1}.jpg", Util.GetFolderInPersist(GalleryFolder), n);
        return thumbnail ? path.Replace(".jpg", "_min.jpg", StringComparison.Ordinal) : path;
    }

    public override void OnInit(UIAttribute uiAttribute)
    {
        base.OnInit(uiAttribute);
        btnCapture.BindEvent(OnClickBtnCapture);
    }

    public void OnClickBtnCapture()
    {
        btnCapture.interactable = false;
        StartPhotograph();
        CapturePhotoAndSaveNative();
    }

    /// <summary>The shutter's flash; when it has faded the screen closes and, in a care level, the finish screen opens.</summary>
    public void StartPhotograph()
    {
        Util.OpenRayMask();
        Tween.Sequence()
            .Append(imgFlash.DOFade(1f, FlashSeconds))
            .Append(imgFlash.DOFade(0f, FlashSeconds))
            .OnComplete(() =>
            {
                VibrateTool.VibrateTransient(100, 200);
                Util.CloseRayMask();
                btnCapture.interactable = true;
                var ui = UIMgr.Ins!;
                ui.OnClose<CaptureUI>();
                if (ModuleMgr.Ins.CurModule?.CurModuleType == ModuleType.Care) ui.OnOpen<RoleFinishUI>();
            })
            .SetLink(gameObject);
    }

    /// <summary>Writes the care photo and its thumbnail, except for level 1's first client.</summary>
    public void CapturePhotoAndSaveNative()
    {
        if (ModuleMgr.Ins.CurModule?.RoleIndex == 0 || !CaptureTool.Ins.IsAlive()) return;
        var capture = CaptureTool.Ins!;
        if (GameCamera.Ins?.gameCamera is { } game && capture._camera is { } camera)
        {
            var at = game.transform.position;
            capture.transform.position = new Vector3(at.x, at.y, capture.transform.position.z);
            camera.orthographicSize = game.orthographicSize;
            camera.backgroundColor = game.backgroundColor;
        }
        EventMgr.Notify(EGallery.OnCaptureReady);
        int n = CurNativePhotoCount;
        CurNativePhotoCount = n + 1;
        var writes = new List<Task>(2);
        capture.Capture(PhotoWidth, PhotoHeight, picture => writes.Add(Save(picture, PhotoPath(n))), true);
        capture.Capture(ThumbWidth, ThumbHeight, picture => writes.Add(Save(picture, PhotoPath(n, thumbnail: true))), false);
        PhotosSaved = Task.WhenAll(writes);
    }

    /// <summary>Encodes and writes the picture, which this screen owns and nothing else touches, on a worker thread; a failed write is logged.</summary>
    private Task Save(Texture2D picture, string path)
    {
        Util.Log("保存照片开始:" + Clock.Now.ToString("ss:fff", System.Globalization.CultureInfo.InvariantCulture));
        var write = Task.Run(() =>
        {
            try
            {
                File.WriteAllBytes(path, picture.EncodeToPNG());
                Util.Log("保存照片结束:" + Clock.Now.ToString("ss:fff", System.Globalization.CultureInfo.InvariantCulture));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Debug.LogError($"The care photo {path} was not written: {e.Message}");
            }
        });
        CapturePhotoFinishCheck();
        return write;
    }

    public void CapturePhotoFinishCheck()
    {
        finishCount++;
        if (finishCount != 2) return;
        EventMgr.Notify(EGallery.OnCaptureFinish);
        if (CaptureTool.Ins?._camera is { } camera) camera.backgroundColor = new Color(0, 0, 0, 0);
    }

    [AssetBuilder("UI/CaptureUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent)
    {
        var ui = ScreenTemplate.Create<CaptureUI>(parent);
        var root = ui.GetComponent<RectTransform>()!;
        foreach (var (anchor, angle) in new[] { (new Vector2(0, 1), 0f), (new Vector2(1, 1), 270f), (new Vector2(1, 0), 180f), (new Vector2(0, 0), 90f) })
        {
            var corner = HudKit.Box("Corner", root, new Vector2(anchor.x == 0 ? 130 : -130, anchor.y == 0 ? 560 : -300), new Vector2(150, 150), anchor);
            corner.transform.localRotation = angle;
            HudKit.Picture(corner, ViewfinderCorner());
        }
        ui.btnCapture = HudKit.RoundButton("BtnCapture", root, new Vector2(0, 400), 240, HudKit.Sky, HudKit.CameraIcon(), new Vector2(0.5f, 0));
        var caption = HudKit.Box("Caption", root, new Vector2(0, 230), new Vector2(420, 96), new Vector2(0.5f, 0));
        HudKit.Picture(caption, HudKit.Pill(Palette.Plum.WithAlpha(0.85f)), sliced: true);
        HudKit.Label("Text", caption, new Vector2(0, 4), new Vector2(400, 90), ScreenTemplate.Caption("UI_Capture"), 44, Palette.White);
        var flash = RectTransform.Create("Flash", ui.transform);
        ScreenTemplate.Stretch(flash);
        ui.imgFlash = flash.gameObject.AddComponent<Image>();
        ui.imgFlash.color = Palette.White.WithAlpha(0);
        ui.imgFlash.raycastTarget = false;
        return ui.gameObject;
    }

    /// <summary>One corner of the viewfinder: a thick white L, rounded at its ends.</summary>
    private static Sprite ViewfinderCorner() =>
        ProceduralSpriteCache.Get("Capture/Corner", 150, 150, p =>
        {
            p.StrokePolyline([new Vector2(14, 130), new Vector2(14, 14), new Vector2(130, 14)], 16, Color.white);
            p.DropShadow(new Vector2(0, 3), 5, Palette.Plum.WithAlpha(0.35f));
        });
}
