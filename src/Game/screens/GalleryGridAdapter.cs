using System.Collections;

namespace Game.Screens;

/// <summary>
/// Fills the gallery's grid with the care photos, newest first. A number whose photo is not on disk (a save that
/// failed, a file removed) is skipped. Cells show the thumbnails, loaded off the main thread; only the viewer holds a
/// full photo.
/// </summary>
public sealed class GalleryGridAdapter : MonoBehaviour
{
    /// <summary>The longer side a cell's picture is shrunk to when a thumbnail is missing and the photo stands in.</summary>
    public static int CellPictureSize => Math.Max(CaptureUI.ThumbWidth, CaptureUI.ThumbHeight);

    public Transform content = null!;
    public ScrollRect scroll = null!;

    public List<MyGridItemModel> Data { get; } = new();
    public List<MyGridItemViewsHolder> Cells { get; } = new();

    /// <summary>Loads still running, so tests and the screen can wait for the grid to show.</summary>
    public int PendingLoads { get; private set; }

    public void InitAdapter()
    {
        var items = new List<MyGridItemModel>();
        for (int i = 0; i < CarePhotos.CurNativePhotoCount; i++)
        {
            var photo = CarePhotos.PhotoPath(i);
            if (photo is null) break;
            if (!File.Exists(photo)) continue;
            items.Add(new MyGridItemModel(photo, photo.Replace(".jpg", "_min.jpg", StringComparison.Ordinal)));
        }
        items.Reverse();
        SetItems(items);
    }

    public void SetItems(List<MyGridItemModel> items)
    {
        OnRelease();
        Data.AddRange(items);
        foreach (var item in Data)
        {
            var cell = MyGridItemViewsHolder.Create(content);
            cell.CollectViews();
            Cells.Add(cell);
            UpdateCellViewsHolder(cell, item);
        }
        if (scroll != null) scroll.verticalNormalizedPosition = 1;
    }

    /// <summary>A cell needs its content: its thumbnail, or the photo shrunk when the thumbnail is missing.</summary>
    public void UpdateCellViewsHolder(MyGridItemViewsHolder cell, MyGridItemModel item)
    {
        cell.Show(item);
        var source = File.Exists(item.minImagePath) ? item.minImagePath : item.maxImagePath;
        StartCoroutine(Load(cell, item, source));
    }

    private IEnumerator Load(MyGridItemViewsHolder cell, MyGridItemModel item, string source)
    {
        PendingLoads++;
        var load = DesktopGallery.LoadImageAtPath(source, CellPictureSize);
        yield return new WaitForTask(load);
        PendingLoads--;
        if (load.Result is not { } picture)
        {
            Debug.LogWarning("Gallery: the picture " + source + " cannot be read");
            yield break;
        }
        if (cell != null) cell.SetPicture(item, picture);
    }

    public void OnRelease()
    {
        foreach (var cell in Cells)
        {
            cell.FreePicture();
            Destroy(cell.gameObject);
        }
        Cells.Clear();
        Data.Clear();
    }
}
