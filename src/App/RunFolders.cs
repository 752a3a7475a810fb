namespace App;

/// <summary>Where a run keeps what it writes besides its data folder.</summary>
internal static class RunFolders
{
    public const string PicturesFolderName = "Pictures";

    /// <summary>
    /// A run given its own data folder, and every headless run, keeps its photos in that folder's "Pictures", never
    /// in the user's own pictures; a plain windowed run saves into the user's Pictures folder.
    /// </summary>
    public static void KeepPhotos(LaunchOptions options, string dataDir)
    {
        if (options.DataDir is not null || options.Headless) Game.Core.PicturesFolder.Override = Path.Combine(dataDir, PicturesFolderName);
    }
}
