using Game.Screens;
using Logic.Global;

namespace Logic.Level9;

/// <summary>
/// The picture the brush takes its colours from: one of the sixteen local photos, never the one of the last visit,
/// or a picture from the gallery. Every picture shows at the frame's size. The first photo shown closes the loading
/// screen and starts the brush; a photo that does not arrive in time is given up for the next one.
/// </summary>
public sealed class Photo : SingletonMono<Photo>
{
    public const int LocalPhotoCount = 16;
    public const float LoadTimeout = 4;

    public SpriteRenderer? srPhoto;

    /// <summary>The frame's size in world units; every photo is shown at it.</summary>
    public Vector2 originSize;

    public int photoIndex = -1;

    /// <summary>Counts loads so that a late photo of an abandoned load does not replace a newer one.</summary>
    private int _loadTicket;

    public static string LocalPhotoKey(int index) => $"Photo/Level9_Photo_{index}.png";

    public void OnInit()
    {
        this.RegHandler(ELevel9.OnStartHunSe, OnStartHunSe);
        this.RegHandler(ELevel9.OnSePanHunSeFinish, OnSePanHunSeFinish);
        int last = Level9DataModel.LastPhotoIndex;
        do photoIndex = Util.Random(0, LocalPhotoCount);
        while (photoIndex == last);
        if (srPhoto is not null) originSize = srPhoto.size;
        LoadLocalPhoto(() =>
        {
            Level9DataModel.LastPhotoIndex = photoIndex;
            UIMgr.Current.OnClose<LoadUI>();
            BrushPen.Ins?.OnInit();
        });
    }

    /// <summary>Shows local photo <see cref="photoIndex"/>; after <see cref="LoadTimeout"/> s without it, the next one.</summary>
    public void LoadLocalPhoto(Action? cb)
    {
        int ticket = ++_loadTicket;
        int index = photoIndex;
        Level9GameUI.Ins?.btnDeletePhoto?.gameObject.SetActive(false);
        ResMgr.LoadAssetAsync<Sprite>(LocalPhotoKey(index), sprite =>
        {
            if (ticket != _loadTicket || !this.IsAlive()) return;
            if (sprite is null)
            {
                Debug.LogWarning($"Photo: {LocalPhotoKey(index)} did not load; showing the next photo.");
                TryNextPhoto(cb);
                return;
            }
            Show(sprite);
            cb?.Invoke();
        });
        this.After(LoadTimeout, () =>
        {
            if (ticket != _loadTicket) return;
            Debug.LogWarning($"Photo: {LocalPhotoKey(index)} took more than {LoadTimeout} s; showing the next photo.");
            TryNextPhoto(cb);
        });
    }

    /// <summary>Shows a picked gallery picture and makes the brush capture it.</summary>
    public void LoadGalleryPhoto(Sprite sprite)
    {
        _loadTicket++;
        Show(sprite);
        Level9GameUI.Ins?.btnDeletePhoto?.gameObject.SetActive(true);
        BrushPen.Ins?.RestartContinueXiSe();
    }

    private void TryNextPhoto(Action? cb)
    {
        _loadTicket++;
        photoIndex = (photoIndex + 1) % LocalPhotoCount;
        LoadLocalPhoto(cb);
    }

    private void Show(Sprite sprite)
    {
        _loadTicket++;
        if (srPhoto is null) return;
        srPhoto.sprite = sprite;
        srPhoto.size = originSize;
        transform.localScale = Vector3.one;
    }

    private void OnStartHunSe(ITuple? tuple) => transform.DOScale(0.9f, SePan.MoveSeconds).SetPoseStep(SePan.MixOpeningPoseStep);

    private void OnSePanHunSeFinish(ITuple? tuple)
    {
        if (!GameCamera.Ins.IsAlive()) return;
        transform.DOMoveX(GameCamera.Current.GetPos(-1.5f, 0).x, 0.3f).OnComplete(() => Destroy(gameObject));
    }
}
