/*
 * Runs the gallery grid and its photo viewer inside a ModuleSession, over JPEG files written to
 * disk by the tests. WritePhoto puts the files at the paths CarePhotos gives, the test sets
 * CurNativePhotoCount, and OpenGallery then opens the screen and steps the game until the pictures
 * are in. Files and counter have to be in place before the gallery opens. The constructor replaces
 * the static file manager hook with a recorder, so a share ends up in a list that the viewer test
 * can read.
 */
using System.Text.Json;
using Game.Screens;
using Game.Tests.core.modules;

namespace Game.Tests.screens;

/// <summary>The gallery shows the care photos on disk, newest first, by their thumbnails; the viewer holds the one full photo.</summary>
public sealed class GalleryTests : IDisposable
{
    /// <summary>
    /// Larger than a thumbnail, so the picture sizes tell the tests whether a full photo or a
    /// thumbnail was loaded.
    /// </summary>
    private const int PhotoWidth = 1300, PhotoHeight = 2100;

    private readonly ModuleSession s = new(language: SystemLanguage.English);
    private readonly List<string> opened = new();
    /// <summary>
    /// Encoded on first use and written again for each further photo, so the fifty-photo test pays
    /// for two encodings, not a hundred.
    /// </summary>
    private byte[]? _photo, _thumbnail;

    /// <summary>
    /// Returning true reports the open as successful, which the viewer test relies on when it looks
    /// for the "opened the file manager" log line.
    /// </summary>
    public GalleryTests() => DesktopShare.OpenFileManager = path =>
    {
        opened.Add(path);
        return true;
    };

    public void Dispose() => s.Dispose();

    private static byte[] Jpeg(int width, int height, Color32 colour)
    {
        var picture = new Texture2D(width, height);
        picture.SetPixels32(Enumerable.Repeat(colour, width * height).ToArray());
        return picture.EncodeToJPG(80);
    }

    /// <summary>Care photo n at the capture's sizes, with its thumbnail unless told otherwise.</summary>
    private void WritePhoto(int n, bool thumbnail = true)
    {
        _photo ??= Jpeg(PhotoWidth, PhotoHeight, new Color32(220, 120, 150, 255));
        _thumbnail ??= Jpeg(CaptureUI.ThumbWidth, CaptureUI.ThumbHeight, new Color32(220, 120, 150, 255));
        File.WriteAllBytes(CarePhotos.PhotoPath(n)!, _photo);
        if (thumbnail) File.WriteAllBytes(CarePhotos.PhotoPath(n, thumbnail: true)!, _thumbnail);
    }

    /// <summary>
    /// Waits for two things together, because PendingLoads at zero would also hold for a grid that
    /// had loaded nothing. The exact count of textured cells fails a grid with too many pictures as
    /// well as one with too few.
    /// </summary>
    private GalleryUI OpenGallery(int expectedCells)
    {
        var gallery = s.Open<GalleryUI>();
        Assert.True(s.Game.StepWhileWaiting(() => gallery.mainAdapter.PendingLoads == 0
            && gallery.mainAdapter.Cells.Count(c => c.imgPhoto.texture is not null) == expectedCells, 60), "the grid's pictures did not arrive");
        return gallery;
    }

    [Fact]
    public void The_grid_runs_newest_first_from_the_counter_and_skips_numbers_without_a_photo()
    {
        Assert.Empty(OpenGallery(0).mainAdapter.Data);
        // The first gallery must be gone before the second opening, so that the new photos are
        // read by a fresh grid and not by the empty one.
        UIMgr.Current.OnClose<GalleryUI>();
        s.StepSeconds(1);
        Assert.Null(ModuleSession.UI.GetUI<GalleryUI>());

        foreach (var n in new[] { 0, 1, 3, 5 }) WritePhoto(n);
        CarePhotos.CurNativePhotoCount = 5; // photo 5 lies past the count, 2 and 4 are gaps

        var gallery = OpenGallery(3);
        // With a count of 5 the numbers 4 down to 0 are candidates; 4 and 2 have no file, which
        // leaves 3, 1 and 0.
        Assert.Equal(["CarePhoto_3.jpg", "CarePhoto_1.jpg", "CarePhoto_0.jpg"], gallery.mainAdapter.Data.Select(m => Path.GetFileName(m.maxImagePath)));
        Assert.Equal(["CarePhoto_3_min.jpg", "CarePhoto_1_min.jpg", "CarePhoto_0_min.jpg"], gallery.mainAdapter.Data.Select(m => Path.GetFileName(m.minImagePath)));
        Assert.Equal("file://" + CarePhotos.PhotoPath(3), gallery.mainAdapter.Cells[0].maxImgPath);
    }

    [Fact]
    public void A_grid_of_fifty_photos_holds_only_thumbnails_and_a_photo_without_one_is_shrunk()
    {
        // Photo 7 has only its 1300x2100 file, so its cell passes the size check below only if the
        // picture was scaled down.
        for (int n = 0; n < 50; n++) WritePhoto(n, thumbnail: n != 7);
        CarePhotos.CurNativePhotoCount = 50;

        var gallery = OpenGallery(50);

        var pictures = gallery.mainAdapter.Cells.Select(c => c.imgPhoto.texture!).ToList();
        Assert.All(pictures, p => Assert.True(p.width <= CaptureUI.ThumbWidth && p.height <= CaptureUI.ThumbHeight, $"a cell holds {p.width}x{p.height}"));
        // Four bytes a pixel: one unshrunk photo would take 1300 * 2100 * 4 = 10,920,000 bytes.
        long bytes = pictures.Sum(p => (long)p.width * p.height * 4);
        Assert.True(bytes <= 50L * CaptureUI.ThumbWidth * CaptureUI.ThumbHeight * 4, $"the grid holds {bytes} bytes of pictures");
    }

    [Fact]
    public void The_viewer_opens_the_full_photo_saves_copies_under_new_names_and_shares_through_a_json_request()
    {
        WritePhoto(0);
        WritePhoto(1);
        CarePhotos.CurNativePhotoCount = 2;
        var gallery = OpenGallery(2);
        var viewer = gallery.imageViewer;
        Assert.False(viewer.IsShown);

        // Newest first puts photo 1 in cell 0, so cell 1 is photo 0, the path expected below.
        s.Tap(gallery.mainAdapter.Cells[1]);
        Assert.True(s.Game.StepWhileWaiting(() => viewer.IsShown, 30), "the viewer did not open");
        s.StepSeconds(0.5f);
        Assert.Equal((PhotoWidth, PhotoHeight), (viewer.rawImage.texture!.width, viewer.rawImage.texture.height));
        Assert.Equal("file://" + CarePhotos.PhotoPath(0), viewer.photoLocalPath);

        var album = Path.Combine(PicturesFolder.Path, Application.productName);
        // The baseline allows for files already in the album, or for no album at all; the last
        // assertion compares against it to show that sharing and closing add no file.
        int before = Directory.Exists(album) ? Directory.GetFiles(album).Length : 0;
        s.Tap(viewer.btnSave);
        s.Tap(viewer.btnSave);
        // the saves run on a worker: on a busy machine the album folder may not be made yet at the first look
        Assert.True(s.Game.StepWhileWaiting(() => Directory.Exists(album) && Directory.GetFiles(album, "Image*").Length == 2, 30), "the saves did not arrive");
        // Sorted before comparing, because the file system promises no order for a directory
        // listing.
        Assert.Equal(["Image (1).jpg", "Image.jpg"], Directory.GetFiles(album, "Image*").Select(Path.GetFileName).Order());
        s.Step(2);
        var tips = ModuleSession.UI.GetUI<TipsUI>()!.GetComponentsInChildren<Tip>(includeInactive: true);
        Assert.Equal(2, tips.Count(t => t.txt.text == "Saved to the album"));

        s.Tap(viewer.btnShare);
        var request = s.Log.Single(l => l.Contains("desktop: share requested"));
        // The log line has text in front of the JSON, so parsing starts at the first brace.
        // Reading the path through the parser also undoes any escaping, such as doubled
        // backslashes.
        using var json = JsonDocument.Parse(request[(request.IndexOf('{'))..]);
        Assert.Equal(CarePhotos.PhotoPath(0), json.RootElement.GetProperty("path").GetString());
        Assert.Equal([CarePhotos.PhotoPath(0)!], opened);
        Assert.Contains(s.Log, l => l == "Share: opened the file manager at " + CarePhotos.PhotoPath(0));

        s.Tap(viewer.btnClose);
        s.StepSeconds(0.5f);
        Assert.False(viewer.IsShown);
        // Closing must let go of the full-size texture as well as hide the viewer.
        Assert.Null(viewer.rawImage.texture);
        Assert.Equal(before + 2, Directory.GetFiles(album).Length);
    }
}
