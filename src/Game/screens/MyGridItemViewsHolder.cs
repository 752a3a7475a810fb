namespace Game.Screens;

/// <summary>
/// One cell of the gallery's grid. It shows the thumbnail; a tap loads the full photo and hands it to the viewer. The
/// photo's path is set when the cell's picture arrives, so a tap before that does nothing.
/// </summary>
public sealed class MyGridItemViewsHolder : MonoBehaviour
{
    public RawImage imgPhoto = null!;
    public Button btn = null!;
    public string maxImgPath = "";

    /// <summary>The model shown, or being loaded: a late picture for a model the cell no longer shows is dropped.</summary>
    public MyGridItemModel? Model { get; private set; }

    /// <summary>A cell under the grid: a framed thumbnail that is its own button.</summary>
    public static MyGridItemViewsHolder Create(Transform grid)
    {
        var cell = UIKit.Box("Cell", grid, Vector2.zero, GalleryUI.CellSize);
        UIKit.Panel(cell, Palette.White);
        var mask = UIKit.Box("MaskPhoto", cell, Vector2.zero, GalleryUI.CellSize - new Vector2(20, 20));
        UIKit.Picture(mask, null, Palette.Blush, takesTouches: true);
        mask.gameObject.AddComponent<Button>();
        var photo = UIKit.Box("imgPhoto", mask, Vector2.zero, GalleryUI.CellSize - new Vector2(20, 20));
        photo.gameObject.AddComponent<RawImage>().color = Palette.Blush;
        return cell.gameObject.AddComponent<MyGridItemViewsHolder>();
    }

    public void CollectViews()
    {
        imgPhoto = this.GetCom<RawImage>("MaskPhoto/imgPhoto")!;
        btn = this.GetCom<Button>("MaskPhoto")!;
        btn.BindEvent(OnClickPhoto);
    }

    public void Show(MyGridItemModel model) => Model = model;

    /// <summary>Shows the picture that arrived for <paramref name="model"/>, in place of the one shown before.</summary>
    public void SetPicture(MyGridItemModel model, Texture2D picture)
    {
        if (!ReferenceEquals(model, Model)) return;
        imgPhoto.texture = picture;
        imgPhoto.color = Color.white;
        maxImgPath = Util.ToAdaptPlatform(model.maxImagePath);
    }

    public void FreePicture() => imgPhoto.texture = null;

    private void OnClickPhoto()
    {
        var path = maxImgPath;
        WebMgr.ReqTexture(path, texture => EventMgr.Notify(EGallery.OnClickPhoto, (texture, path)));
    }
}
