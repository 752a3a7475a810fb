namespace Game.Tests.core.anim;

/// <summary>A small skeleton whose default skin names each attachment like its slot, as the game's content does.</summary>
internal static class TestClients
{
    public static SkeletonData Face() => new SkeletonBuilder("face")
        .Bone("root")
        .Bone("head", "root", y: 1)
        .Slot("head", "head", "head")
        .Slot("eye", "head", "eye")
        .Slot("mouth", "head", "mouth")
        .Region("head", "head", Picture(20, 20, "head"))
        .Region("eye", "eye", Picture(6, 4, "eye"), x: 0.3f)
        .Region("mouth", "mouth", Picture(8, 3, "mouth"), y: -0.4f)
        .Animation("talk", a => a.Rotate("head", 0, 0).Rotate("head", 1, 10).Event(0.75f, "stop"))
        .Animation("idle", a => a.Translate("head", 0, 0, 0).Translate("head", 2, 0, 0.1f))
        .Build();

    /// <summary>A client on its own object; skins are kept per object name for the whole run, so names default to fresh ones.</summary>
    public static SkeletonAnimation Spawn(string? name = null)
    {
        var anim = new GameObject(name ?? "client " + Guid.NewGuid().ToString("N")).AddComponent<SkeletonAnimation>();
        anim.skeletonDataAsset = Face();
        return anim;
    }

    public static Sprite Picture(int width, int height, string name, byte red = 200)
    {
        var texture = new Texture2D(width, height) { name = name };
        var pixels = new Color32[width * height];
        Array.Fill(pixels, new Color32(red, 100, 50, 255));
        texture.SetPixels32(pixels);
        texture.Apply();
        var sprite = Sprite.Create(texture);
        sprite.name = name;
        return sprite;
    }
}
