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
        Assert.Equal(4, CarePhotos.CurNativePhotoCount);
        Assert.True(s.StepUntil(() => heard is not null));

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
        Assert.True(s.StepUntil(() => File.Exists(Path.Combine(album, "CarePhoto_4.jpg"))));
    }

    [Fact]
    public void A_photo_that_cannot_be_written_counts_nothing_and_the_player_is_told()
    {
        using var s = new ModuleSession(language: SystemLanguage.English);
        File.WriteAllText(Path.Combine(Application.persistentDataPath, "Gallery"), "a file where the folder should be");
        bool? heard = null;

        CarePhotos.Save(0, Picture(8, 8, new Color32(1, 2, 3, 255)), Picture(4, 4, new Color32(1, 2, 3, 255)), ok => heard = ok);
        Assert.True(s.StepUntil(() => heard is not null));

        Assert.False(heard);
        Assert.Equal(0, CarePhotos.CurNativePhotoCount);
        var tip = ModuleSession.UI.GetUI<TipsUI>()!.GetComponentInChildren<Tip>()!;
        Assert.Equal("The photo could not be saved. Please try again later.", tip.txt.text);
        Assert.Contains(s.Game.Host.LogLines, l => l.type == LogType.Error && l.text.Contains("Care photo 0 was not saved"));
        Assert.False(Directory.Exists(Path.Combine(PicturesFolder.Path, Application.productName)));
    }
}
