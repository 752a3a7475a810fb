/*
 * Exercises GalleryMgr saving and picking pictures on the desktop, with the pictures folder
 * redirected into the test world's data folder. Real image files are written there, a save or pick
 * is started, and frames are stepped until its callback or log line appears. For picks, the test
 * plays the user by calling Choose or Cancel on PhotoPicker.Current, or by tapping its view. The
 * override is static, so Dispose takes it away again.
 */
using Logic.Global;

namespace Game.Tests.Core.Gallery;

public sealed class GalleryMgrTests : IDisposable
{
    private readonly GameTestHost _world = new();
    private readonly string _pictures;

    public GalleryMgrTests()
    {
        _pictures = Path.Combine(_world.DataDir, "Pictures");
        PicturesFolder.Override = _pictures;
        AppConst.Environment = AppEnvironment.Dev;
    }

    public void Dispose()
    {
        PicturesFolder.Override = null;
        _world.Dispose();
    }

    /// <summary>
    /// Writes a one-colour picture and returns its full path. The name's ending picks the format:
    /// .jpg is encoded lossily at quality 90, anything else as PNG, which keeps colours exact.
    /// </summary>
    private string WritePicture(string folder, string name, int width, int height, Color32 colour)
    {
        Directory.CreateDirectory(folder);
        var picture = new Texture2D(width, height);
        picture.SetPixels32(Enumerable.Repeat(colour, width * height).ToArray());
        var path = Path.Combine(folder, name);
        File.WriteAllBytes(path, name.EndsWith(".jpg") ? picture.EncodeToJPG(90) : picture.EncodeToPNG());
        return path;
    }

    [Fact]
    public void Saving_files_a_decodable_copy_in_the_album_and_a_second_save_keeps_the_first()
    {
        var first = WritePicture(_world.DataDir, "care.png", 6, 4, new Color32(200, 10, 10, 255));
        var second = WritePicture(_world.DataDir, "care2.png", 3, 5, new Color32(10, 200, 10, 255));
        var saved = 0;

        GalleryMgr.SavePhoto(first, () => saved++);
        // Waits for the first save to end, so the second one meets an existing Image.png.
        Assert.True(_world.StepWhileWaiting(() => saved == 1, 60));
        GalleryMgr.SavePhoto(second, () => saved++);
        Assert.True(_world.StepWhileWaiting(() => saved == 2, 60));

        var album = Path.Combine(_pictures, Application.productName);
        // Sorted because a directory listing has no guaranteed order.
        var files = Directory.GetFiles(album).Select(f => Path.GetFileName(f)!).Order().ToArray();
        Assert.Equal(["Image (1).png", "Image.png"], files);
        var decoded = new Texture2D(1, 1);
        Assert.True(decoded.LoadImage(File.ReadAllBytes(Path.Combine(album, "Image.png"))));
        // Size 6 by 4 and the reddish colour belong to the first picture, so the second save took
        // a new name and did not overwrite it.
        Assert.Equal((6, 4, new Color32(200, 10, 10, 255)), (decoded.width, decoded.height, decoded.GetPixel32(0, 0)));
        Assert.Contains("Permission result: Granted", _world.Log(LogType.Log));
        Assert.Contains("Media save result: True " + Path.Combine(album, "Image.png"), _world.Log(LogType.Log));
    }

    [Fact]
    public void A_failed_save_calls_nothing_back_and_only_logs()
    {
        var called = false;

        GalleryMgr.SavePhoto(Path.Combine(_world.DataDir, "missing.png"), () => called = true);

        // A failure has no path to report, so the expected line ends right after the space.
        Assert.True(_world.StepWhileWaiting(() => _world.Log(LogType.Log).Contains("Media save result: False "), 60));
        Assert.False(called);
    }

    [Fact]
    public void A_large_photo_arrives_at_most_512_pixels_with_its_aspect_and_colour()
    {
        var photo = WritePicture(Path.Combine(_pictures, "Holiday"), "beach.jpg", 4000, 3000, new Color32(30, 120, 220, 255));
        Texture2D? picked = null;

        GalleryMgr.PickPhoto(t => picked = t);
        var picker = PhotoPicker.Current!;
        // The photo lies in a subfolder, so this also shows that the picker searches below the
        // pictures folder.
        Assert.Equal([photo], picker.Candidates);
        picker.Choose(photo);
        Assert.True(_world.StepWhileWaiting(() => picked != null, 60));

        // The longer side sets the scale: 512 / 4000 = 0.128, and 3000 * 0.128 = 384.
        Assert.Equal((512, 384), (picked!.width, picked.height));
        var centre = picked.GetPixel32(256, 192);
        // Blue was written as 220; the range leaves room for JPEG loss and resampling.
        Assert.InRange(centre.b, 210, 230);
        Assert.Contains("Image path: " + photo, _world.Log(LogType.Log));
    }

    [Fact]
    public void Cancel_a_busy_picker_and_a_file_that_is_no_picture_call_nothing_back()
    {
        WritePicture(_pictures, "small.png", 4, 4, new Color32(1, 2, 3, 255));
        var broken = Path.Combine(_pictures, "broken.png");
        File.WriteAllText(broken, "not a picture");
        // The callbacks add 1 or 100, so a wrong total would also show which request was answered.
        var calls = 0;

        GalleryMgr.PickPhoto(_ => calls++);
        var picker = PhotoPicker.Current!;
        // A request made while a picker is open is dropped: the open picker stays and this
        // callback is not kept for later.
        GalleryMgr.PickPhoto(_ => calls += 100);
        Assert.Same(picker, PhotoPicker.Current);
        picker.Cancel();
        // Gives the cancelled picker a frame to go away before the busy state is read.
        _world.Host.Step();
        Assert.False(DesktopGallery.IsMediaPickerBusy());

        GalleryMgr.PickPhoto(_ => calls++);
        // The file is listed because of its ending, so choosing it succeeds and the failure comes
        // later, when its content is loaded.
        PhotoPicker.Current!.Choose(broken);
        Assert.True(_world.StepWhileWaiting(() => _world.Log(LogType.Warning).Contains("Couldn't load texture from " + broken), 60));

        Assert.Equal(0, calls);
        // A cancel is logged as an empty path, and the whole line has to match.
        Assert.Contains("Image path: ", _world.Log(LogType.Log));
    }

    [Fact]
    public void The_picker_refuses_a_path_it_did_not_list_and_reports_a_cancel_when_its_scene_goes()
    {
        var outside = WritePicture(_world.DataDir, "outside.png", 2, 2, new Color32(9, 9, 9, 255));
        // Starts as a text so that a reported null can be told from no report at all.
        string? reported = "none";
        var picker = PhotoPicker.Open("", path => reported = path);

        picker.Choose(outside);
        // A refused path leaves the picker open, waiting for another choice.
        Assert.True(DesktopGallery.IsMediaPickerBusy());
        // Destroying the object stands for its scene being unloaded; the caller must still get an
        // answer, and that answer is null.
        EngineObject.Destroy(picker.gameObject);
        _world.Host.Step();

        Assert.Null(reported);
        Assert.False(DesktopGallery.IsMediaPickerBusy());
    }

    [Fact]
    public void The_desktop_pictures_folder_is_a_full_path_and_never_the_home_folder_itself()
    {
        // Drops the constructor's redirect so that the real folder lookup is tested.
        PicturesFolder.Override = null;

        var folder = PicturesFolder.Path;

        Assert.True(Path.IsPathFullyQualified(folder));
        // Trailing separators are trimmed on both sides, otherwise the same folder written two
        // ways would count as different.
        Assert.NotEqual(Path.TrimEndingDirectorySeparator(System.Environment.GetFolderPath(System.Environment.SpecialFolder.UserProfile)),
            Path.TrimEndingDirectorySeparator(folder));
    }

    [Fact]
    public void The_picker_shows_the_newest_pictures_first_as_thumbnails_and_a_tap_picks_one_or_closes_it()
    {
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var older = WritePicture(_pictures, "older.png", 40, 20, new Color32(200, 0, 0, 255));
        var newer = WritePicture(Path.Combine(_pictures, "Album"), "newer.jpg", 30, 60, new Color32(0, 0, 200, 255));
        // Write times are set by hand, as two files written right after each other could carry
        // times too close to order.
        File.SetLastWriteTimeUtc(older, new DateTime(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        File.SetLastWriteTimeUtc(newer, new DateTime(2025, 6, 1, 0, 0, 0, DateTimeKind.Utc));
        Texture2D? picked = null;

        GalleryMgr.PickPhoto(t => picked = t);
        var view = PhotoPicker.Current!.GetComponent<PhotoPickerView>()!;
        // Thumbnails arrive over several frames, so the cells are not complete at once.
        Assert.True(_world.StepWhileWaiting(() => view.Cells.All(c => c.texture is not null), 60));
        // The newest picture is 30 by 60 and is cropped to its middle square: half of the height,
        // starting a quarter of the way up. The older 40 by 20 picture would be cropped in width
        // instead, so this also proves the order.
        Assert.Equal(new Rect(0, 0.25f, 1, 0.5f), view.Cells[0].uvRect);
        var first = view.Cells[0].transform.position;
        _world.Host.Pointer.Tap(new Vector2(first.x, first.y));
        Assert.True(_world.StepWhileWaiting(() => picked is not null, 60),
            $"Tapped the first cell at {first}; picker open: {PhotoPicker.IsOpen}; log:\n" + string.Join("\n", _world.Host.LogLines.Select(l => $"{l.type}: {l.text}")));
        Assert.Equal((30, 60), (picked!.width, picked.height));

        // This callback would clear picked, so the final check that it is still set shows that
        // closing calls nothing back.
        GalleryMgr.PickPhoto(_ => picked = null);
        _world.Host.Step();
        var close = PhotoPicker.Current!.transform.Find("Close")!.position;
        _world.Host.Pointer.Tap(new Vector2(close.x, close.y));
        _world.Host.Step();

        Assert.False(DesktopGallery.IsMediaPickerBusy());
        Assert.NotNull(picked);
    }
}
