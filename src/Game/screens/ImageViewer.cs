/*
 * Whether the viewer shows is kept in the root's scale: OnInit leaves the object active at scale
 * zero, and the gallery's photo event leads through OnClickPhoto to OnShow, which raises the root
 * to full size and pops the body inside it. OnClose shrinks the body first and only then drops the
 * photo and zeroes the root. Share and save work from the stored path, not from the texture on
 * display.
 */
using Core.Mgr.TimerMgr;
using Game.Services;
using Logic.Global;

namespace Game.Screens;

/// <summary>
/// The gallery's enlarged photo: it pops in when a cell's photo arrives and shrinks away on close, which frees the
/// photo. Share hands the file to the platform's share; save files a copy into the device gallery and says so once
/// it is there.
/// </summary>
public sealed class ImageViewer : MonoBehaviour
{
    public const float PopSeconds = 0.3f;
    public const string SavedTextId = "ID_167";

    public RectTransform bodyTrans = null!;
    public RawImage rawImage = null!;
    public Button btnClose = null!;
    public Button btnSave = null!;
    public Button btnShare = null!;

    public string photoLocalPath = "";

    private Vector2 _photoArea;

    public bool IsShown => transform.localScale.x > 0;

    /// <summary>
    /// The path without a leading file scheme; a path that has none passes unchanged.
    /// </summary>
    private string LocalPath => photoLocalPath.StartsWith(Util.FileScheme, StringComparison.Ordinal) ? photoLocalPath[Util.FileScheme.Length..] : photoLocalPath;

    public void OnInit()
    {
        gameObject.SetActive(true);
        transform.localScale = Vector3.zero;
        this.RegHandler(EGallery.OnClickPhoto, OnClickPhoto);
        btnClose.BindEvent(OnClose);
        btnSave.BindEvent(OnBtnSaveClick);
        btnShare.BindEvent(OnBtnShareClick);
        var canvas = UIMgr.Current.CanvasSize;
        // A squat canvas gets a body at 80%: 1536 by 2048 gives 1.33, under 1.6. This scales the
        // current size, so a second call would shrink it again.
        if (canvas.x > 0 && canvas.y / canvas.x < 1.6f) bodyTrans.sizeDelta *= 0.8f;
        // Read before a photo is shown, because OnShow overwrites this size; read later, each
        // photo would be fitted into the one before.
        _photoArea = rawImage.rectTransform.sizeDelta;
    }

    public void OnClickPhoto(ITuple? tuple)
    {
        if (tuple is not { Length: 2 } || tuple[0] is not Texture2D texture || tuple[1] is not string path) return;
        if (IsShown) FreePhoto();
        photoLocalPath = path;
        OnShow(texture);
    }

    public void OnShow(Texture2D tex)
    {
        transform.localScale = Vector3.one;
        tex.filterMode = FilterMode.Point;
        rawImage.texture = tex;
        rawImage.color = Color.white;
        // the whole photo, as large as the body allows
        float fit = Math.Min(_photoArea.x / tex.width, _photoArea.y / tex.height);
        // The smaller ratio wins, so neither side overflows: in an 800 by 1000 area, a 1000 by
        // 2000 photo gets 0.5 and shows at 500 by 1000. A small photo is enlarged the same way.
        rawImage.rectTransform.sizeDelta = new Vector2(tex.width * fit, tex.height * fit);
        // Stops a shrink still under way, whose completion would otherwise clear the photo just
        // set.
        bodyTrans.transform.DOKill();
        bodyTrans.transform.localScale = Vector3.zero;
        bodyTrans.transform.DOScale(1, PopSeconds).SetEase(Ease.OutBack).SetLink(gameObject);
    }

    public void OnClose()
    {
        bodyTrans.transform.DOKill();
        bodyTrans.transform.DOScale(0, PopSeconds).SetEase(Ease.InBack).SetLink(gameObject).OnComplete(() =>
        {
            FreePhoto();
            transform.localScale = Vector3.zero;
        });
    }

    private void FreePhoto() => rawImage.texture = null;

    public void OnBtnShareClick()
    {
        DaDianMgr.ClickEvent("photo", "content", "share");
        if (PluginMgr.Ins.IsAlive()) PluginMgr.Ins!.ShareImage(LocalPath);
        else Debug.LogWarning("Share skipped: no PluginMgr in the scene");
    }

    public void OnBtnSaveClick()
    {
        DaDianMgr.ClickEvent("photo", "content", "save");
        GalleryMgr.SavePhoto(LocalPath, () => Toasts.ShowTips(LocalizeMgr.Current.GetLocalizedValue(SavedTextId)));
    }
}
