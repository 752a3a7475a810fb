/*
 * Starts a headless engine with its log captured and points AssetCatalogue at an empty packed
 * folder, which tests fill through Pack before they request a key.
 */
namespace Engine.Tests.Assets;

/// <summary>A fresh engine whose packed-assets folder is a throw-away folder, with a file just outside it.</summary>
internal sealed class CatalogueFixture : IDisposable
{
    public CatalogueFixture()
    {
        Host = new HeadlessHost();
        Host.CaptureLog();
        PackedFolder = Path.Combine(Host.DataDir, "PackedAssets");
        Directory.CreateDirectory(PackedFolder);
        File.WriteAllText(Path.Combine(Host.DataDir, "secret.txt"), "outside");
        AssetCatalogue.UsePackedFolder(PackedFolder);
    }

    public HeadlessHost Host { get; }
    public string PackedFolder { get; }

    public void Pack(string key, byte[] bytes)
    {
        var path = Path.Combine(PackedFolder, key);
        // A key may name subfolders, which must exist before the file can be written.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>
    /// Filtered afresh from the host's log at each read, and warnings count as well.
    /// </summary>
    public string[] Errors => Host.LogLines.Where(l => l.type >= LogType.Warning).Select(l => l.text).ToArray();

    public void Dispose() => Host.Dispose();
}
