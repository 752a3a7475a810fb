using System.Globalization;

namespace Logic.Level8;

/// <summary>
/// Each carpet's atlas "Level8_ditan{n}": its front and back, wet layers, stains of both sides, the underside shown
/// while turning and the dirty-water marks, named as the atlas hands them out. Also each mini-game carpet's dirty
/// picture for the selection screen.
/// </summary>
public static class Level8CarpetAtlas
{
    public const string SelectionPictureFolder = "ZangDiTan/ditan";

    public static string SelectionPictureKey(string serial) => SelectionPictureFolder + serial + ".png";

    [AssetBuilder("Level8_ditan0"), AssetBuilder("Level8_ditan1"), AssetBuilder("Level8_ditan2"), AssetBuilder("Level8_ditan3"),
     AssetBuilder("Level8_ditan4"), AssetBuilder("Level8_ditan5"), AssetBuilder("Level8_ditan6"), AssetBuilder("Level8_ditan7"),
     AssetBuilder("Level8_ditan8"), AssetBuilder("Level8_ditan9"), AssetBuilder("Level8_ditan10"), AssetBuilder("Level8_ditan11")]
    private static SpriteAtlas Build(string key)
    {
        int n = int.Parse(key["Level8_ditan".Length..], CultureInfo.InvariantCulture);
        return new SpriteAtlas(key,
        [
            Named($"ditan_z{n}", Level8CarpetArt.Front(n)),
            Named($"ditan_f{n}", Level8CarpetArt.Back(n)),
            Named($"shuizi_z{n}", Level8CarpetArt.Wet(false)),
            Named($"shuizi_f{n}", Level8CarpetArt.Wet(true)),
            Named($"wugou_z_2{n}", Level8CarpetArt.Blotches(n, false)),
            Named($"wugou_z_3{n}", Level8CarpetArt.Dust(n, false)),
            Named($"wugou_f_2{n}", Level8CarpetArt.Blotches(n, true)),
            Named($"wugou_f_3{n}", Level8CarpetArt.Dust(n, true)),
            Named("CapBack", Level8CarpetArt.Back(n)),
            Named($"wushui_{n}", Level8CarpetArt.WaterMarks()),
        ]);
    }

    [AssetBuilder("ZangDiTan/ditan1.png"), AssetBuilder("ZangDiTan/ditan2.png"), AssetBuilder("ZangDiTan/ditan3.png"), AssetBuilder("ZangDiTan/ditan4.png"),
     AssetBuilder("ZangDiTan/ditan5.png"), AssetBuilder("ZangDiTan/ditan6.png"), AssetBuilder("ZangDiTan/ditan7.png"), AssetBuilder("ZangDiTan/ditan8.png"),
     AssetBuilder("ZangDiTan/ditan9.png"), AssetBuilder("ZangDiTan/ditan10.png"), AssetBuilder("ZangDiTan/ditan11.png")]
    private static Sprite SelectionPicture(string key) =>
        Level8Art.DirtyCarpetPicture(int.Parse(key[SelectionPictureFolder.Length..^".png".Length], CultureInfo.InvariantCulture));

    /// <summary>A sprite of its own for each atlas entry, named as the atlas hands it out: carpets share some pictures.</summary>
    public static Sprite Named(string name, Sprite picture) =>
        Level8Art.Art.Get("Atlas/" + name, () => Sprite.Create(picture.texture, picture.rect, picture.pivot, picture.pixelsPerUnit) is var sprite
            ? Renamed(sprite, name + "(Clone)") : sprite);

    private static Sprite Renamed(Sprite sprite, string name)
    {
        sprite.name = name;
        return sprite;
    }
}
