using Game.Screens;
using Game.Tests.core.modules;

namespace Game.Tests.screens;

public class CarePhotosTests
{
    private static Texture2D Picture(int width, int height, Color32 colour)
    {
        var picture = new Texture2D(width, height);
        picture.SetPixels32(Enumerable.Repeat(colour, width * height).ToArray());
        return picture;
    }

    private static Texture2D Decoded(string path)
    {
        var decoded = new Texture2D(1, 1);
        Assert.True(decoded.LoadImage(File.ReadAllBytes(path)), $"{path} is no picture");
        return decoded;
    }

    [Fact]
    public void A_photo_and_its_thumbnail_are_real_jpegs_counted_once_written_and_copied_into_the_album()
    {
        using var s = new ModuleSession(language: SystemLanguage.English);
        CarePhotos.CurNativePhotoCount = 4;
        bool? heard = null;

        CarePhotos.Save(4, Picture(130, 210, new Color32(200, 60, 90, 255)), Picture(26, 42, new Color32(40, 160, 90, 255)), ok => heard = ok);
        // the writing runs on a worker and may already be done: the count is read before the file is looked for,
        // so a photo not on disk yet proves the count had not gone up
        int countBeforeWritten = CarePhotos.CurNativePhotoCount;
        if (!File.Exists(CarePhotos.PhotoPath(4)!)) Assert.Equal(4, countBeforeWritten);
        Assert.True(s.Game.StepWhileWaiting(() => heard is not null, 60), "the photo's writing never ended");

        Assert.True(heard);
        Assert.Equal(5, CarePhotos.CurNativePhotoCount);
        var photo = CarePhotos.PhotoPath(4)!;
        Assert.Equal(Path.Combine(Application.persistentDataPath, "Gallery") + "/CarePhoto_4.jpg", photo);
        Assert.Equal([0xFF, 0xD8], File.ReadAllBytes(photo).Take(2));
        var big = Decoded(photo);
        var small = Decoded(CarePhotos.PhotoPath(4, thumbnail: true)!);
        Assert.Equal((130, 210, 26, 42), (big.width, big.height, small.width, small.height));
        Assert.InRange(big.GetPixel32(60, 100).r, 185, 215);
        Assert.InRange(small.GetPixel32(10, 20).g, 145, 175);
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(photo)!, "*.part"));
        var album = Path.Combine(PicturesFolder.Path, Application.productName);
        Assert.True(s.Game.StepWhileWaiting(() => File.Exists(Path.Combine(album, "CarePhoto_4.jpg")), 60), "the photo never reached the album");
    }

    [Fact]
    public void A_photo_that_cannot_be_written_counts_nothing_and_the_player_is_told()
    {
        using var s = new ModuleSession(language: SystemLanguage.English);
        File.WriteAllText(Path.Combine(Application.persistentDataPath, "Gallery"), "a file where the folder should be");
        bool? heard = null;

        CarePhotos.Save(0, Picture(8, 8, new Color32(1, 2, 3, 255)), Picture(4, 4, new Color32(1, 2, 3, 255)), ok => heard = ok);
        Assert.True(s.Game.StepWhileWaiting(() => heard is not null, 60), "the photo's writing never ended");

        Assert.False(heard);
        Assert.Equal(0, CarePhotos.CurNativePhotoCount);
        var tip = ModuleSession.UI.GetUI<TipsUI>()!.GetComponentInChildren<Tip>()!;
        Assert.Equal("The photo could not be saved. Please try again later.", tip.txt.text);
        Assert.Contains(s.Game.Host.LogLines, l => l.type == LogType.Error && l.text.Contains("Care photo 0 was not saved"));
        Assert.False(Directory.Exists(Path.Combine(PicturesFolder.Path, Application.productName)));
    }

    /// <summary>
    /// What a start finds in the photo folder against the stored count: the count catches up with the photos there and
    /// the next photo takes the first free number, so none on disk is overwritten.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 0, 1, 2 }, 3)]       // in step
    [InlineData(2, new[] { 0, 1, 2 }, 3)]       // killed after the photo was written, before it was counted
    [InlineData(0, new[] { 0, 1, 4 }, 5)]       // the count was lost with the preferences
    [InlineData(6, new[] { 0, 1 }, 6)]          // photos deleted by hand: numbers are not reused
    [InlineData(0, new int[0], 0)]              // a new player
    public void At_start_the_count_catches_up_and_the_next_photo_takes_a_free_number(int count, int[] onDisk, int next)
    {
        using var s = new ModuleSession(language: SystemLanguage.English);
        foreach (var n in onDisk) File.WriteAllText(CarePhotos.PhotoPath(n)!, "taken");
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(CarePhotos.PhotoPath(0))!, "CarePhoto_x_min.jpg"), "not a numbered photo");
        CarePhotos.CurNativePhotoCount = count;

        ModuleSession.Modules.UnloadCurModule(false);
        CarePhotos.CatchUp();

        Assert.Equal(next, CarePhotos.CurNativePhotoCount);
        Assert.Equal(next, CarePhotos.NextIndex());
    }

    [Fact]
    public void A_photo_left_uncounted_in_this_session_is_not_overwritten_by_the_next()
    {
        using var s = new ModuleSession(language: SystemLanguage.English);
        File.WriteAllText(CarePhotos.PhotoPath(0)!, "written before a crash");
        File.WriteAllText(CarePhotos.PhotoPath(1, thumbnail: true)!, "half a pair");

        Assert.Equal(2, CarePhotos.NextIndex());
        Assert.Equal("written before a crash", File.ReadAllText(CarePhotos.PhotoPath(0)!));
    }

    /// <summary>Something in the way of the next photo's names: the photo takes the next free number and the count moves past it.</summary>
    [Theory]
    [InlineData("CarePhoto_1.jpg")]
    [InlineData("CarePhoto_1_min.jpg")]
    [InlineData("CarePhoto_1.jpg.part")]
    [InlineData("CarePhoto_1_min.jpg.part")]
    public void A_folder_named_like_the_next_photo_is_passed_over(string obstacle)
    {
        using var s = new ModuleSession(language: SystemLanguage.English);
        var gallery = Path.GetDirectoryName(CarePhotos.PhotoPath(0))!;
        Directory.CreateDirectory(Path.Combine(gallery, obstacle));
        CarePhotos.CurNativePhotoCount = 1;

        for (int photo = 0; photo < 2; photo++)
        {
            bool? heard = null;
            CarePhotos.Save(CarePhotos.NextIndex(), Picture(8, 8, new Color32(1, 2, 3, 255)), Picture(4, 4, new Color32(1, 2, 3, 255)), ok => heard = ok);
            Assert.True(s.Game.StepWhileWaiting(() => heard is not null, 60), "the photo's writing never ended");
            Assert.True(heard, $"photo {photo} was not saved");
        }

        Assert.Equal(4, CarePhotos.CurNativePhotoCount);
        Assert.True(File.Exists(CarePhotos.PhotoPath(2)) && File.Exists(CarePhotos.PhotoPath(3, thumbnail: true)));
        Assert.DoesNotContain(s.Game.Host.LogLines, l => l.type == LogType.Error);
    }

    /// <summary>A stop between a photo and its thumbnail: at the next start the leftover goes and the thumbnail and album copy are made.</summary>
    [Fact]
    public void At_start_a_half_written_file_is_removed_and_a_missing_thumbnail_is_made_from_its_photo()
    {
        using var s = new ModuleSession(language: SystemLanguage.English);
        var gallery = Path.GetDirectoryName(CarePhotos.PhotoPath(0))!;
        File.WriteAllBytes(CarePhotos.PhotoPath(0)!, Picture(52, 84, new Color32(0, 0, 200, 255)).EncodeToJPG(90));
        File.WriteAllBytes(CarePhotos.PhotoPath(0, thumbnail: true)!, Picture(26, 42, new Color32(0, 0, 200, 255)).EncodeToJPG(90));
        File.WriteAllBytes(CarePhotos.PhotoPath(1)!, Picture(520, 840, new Color32(200, 60, 90, 255)).EncodeToJPG(90));
        File.WriteAllText(CarePhotos.PhotoPath(1, thumbnail: true) + ".part", "cut short");
        // photo 2 reached the album before its thumbnail was lost: it is not copied again
        File.WriteAllBytes(CarePhotos.PhotoPath(2)!, Picture(52, 84, new Color32(0, 200, 0, 255)).EncodeToJPG(90));
        var album = Path.Combine(PicturesFolder.Path, Application.productName);
        Directory.CreateDirectory(album);
        File.Copy(CarePhotos.PhotoPath(2)!, Path.Combine(album, "CarePhoto_2.jpg"));
        CarePhotos.CurNativePhotoCount = 1;

        var making = CarePhotos.CatchUp();
        Assert.True(s.Game.StepWhileWaiting(() => making.IsCompleted, 60), "the thumbnail was never made");

        Assert.Empty(Directory.GetFiles(gallery, "*.part"));
        var thumbnail = Decoded(CarePhotos.PhotoPath(1, thumbnail: true)!);
        Assert.Equal((CaptureUI.ThumbWidth, CaptureUI.ThumbHeight), (thumbnail.width, thumbnail.height));
        Assert.InRange(thumbnail.GetPixel32(130, 210).r, 185, 215);
        Assert.Equal(3, CarePhotos.CurNativePhotoCount);
        Assert.True(s.Game.StepWhileWaiting(() => File.Exists(Path.Combine(album, "CarePhoto_1.jpg")), 30), "the photo never reached the album");
        Assert.True(File.Exists(CarePhotos.PhotoPath(2, thumbnail: true)));
        s.StepSeconds(0.5f);
        Assert.Equal(["CarePhoto_1.jpg", "CarePhoto_2.jpg"], Directory.GetFiles(album).Select(Path.GetFileName).Order());
    }
}
