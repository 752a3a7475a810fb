using System.Collections;
using System.Globalization;
using Logic.Global;

namespace Game.Screens;

/// <summary>
/// The care photos: "CarePhoto_{n}.jpg" and its "_min.jpg" thumbnail in the data folder's "Gallery", real JPEG files,
/// with a copy of each photo in the game's album in the Pictures folder. The pixels are copied on the main thread and
/// encoded and written off it; the photo count, which numbers the next photo, goes up only once both files are
/// complete. A failed write is logged, told to the player and counts nothing, so the next photo takes its number.
/// A photo never overwrites one on disk, nor waits on a name something else holds: the next number is the first from
/// the count on whose names are free. At start the count catches up with the photos there (one a crash left
/// uncounted, or all of them after the count was lost), the half-written files a kill left are removed, and a photo
/// whose thumbnail never got written gets one made from it, and its album copy.
/// </summary>
public static class CarePhotos
{
    public const string PhotoCountKey = "CurNativePhotoCount";
    public const string FolderName = "Gallery";
    public const string SaveFailedTextId = "UI_PhotoSaveFailed";
    public const int Quality = 90;

    /// <summary>Care photos taken so far, and so the number of the next one.</summary>
    public static int CurNativePhotoCount
    {
        get => PlayerPrefs.GetInt(PhotoCountKey, 0);
        set => PlayerPrefs.SetInt(PhotoCountKey, value);
    }

    /// <summary>
    /// The number the next photo takes: the first from the count on whose photo and thumbnail names hold nothing, and
    /// whose half-written names hold no folder (a half-written file is only a leftover, written over).
    /// </summary>
    public static int NextIndex()
    {
        int n = Math.Max(0, CurNativePhotoCount);
        while (PhotoPath(n) is { } photo && IsTaken(photo, PhotoPath(n, thumbnail: true)!)) n++;
        return n;
    }

    private static bool IsTaken(string photo, string thumbnail) =>
        new[] { photo, thumbnail }.Any(path => File.Exists(path) || Directory.Exists(path) || Directory.Exists(path + ".part"));

    /// <summary>
    /// Run once at start; makes no folder. Removes the half-written files a kill left, raises the count past the
    /// highest numbered photo or thumbnail on disk, and makes the thumbnail (and the album copy) of a photo that has
    /// none. The task is that making, off the main thread.
    /// </summary>
    public static Task CatchUp()
    {
        var folder = Path.Combine(Application.persistentDataPath, FolderName);
        if (!Directory.Exists(folder)) return Task.CompletedTask;
        int next = 0;
        var photos = new List<string>();
        try
        {
            foreach (var leftover in Directory.EnumerateFiles(folder, "CarePhoto_*.part"))
            {
                File.Delete(leftover);
                Util.Log($"Removed the half-written {Path.GetFileName(leftover)} a stop left");
            }
            foreach (var file in Directory.EnumerateFiles(folder, "CarePhoto_*.jpg"))
            {
                if (NumberOf(Path.GetFileName(file)) is not { } n) continue;
                next = Math.Max(next, n + 1);
                if (!file.EndsWith("_min.jpg", StringComparison.Ordinal)) photos.Add(file);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"The care photos in {folder} cannot be tidied: {e.Message}");
            return Task.CompletedTask;
        }
        if (next > CurNativePhotoCount)
        {
            Util.Log($"Photo count {CurNativePhotoCount} is behind the photos on disk; the next photo is number {next}");
            CurNativePhotoCount = next;
        }
        var unfinished = photos.Where(photo => !Exists(ThumbnailOf(photo))).ToList();
        if (unfinished.Count == 0) return Task.CompletedTask;
        var making = Task.Run(() => unfinished.Where(MakeThumbnail).ToList());
        GameRoot.Current.StartCoroutine(CopyIntoAlbum(making));
        return making;
    }

    private static string ThumbnailOf(string photo) => photo[..^".jpg".Length] + "_min.jpg";

    private static bool Exists(string path) => File.Exists(path) || Directory.Exists(path);

    /// <summary>The thumbnail of a photo whose save was cut short, shrunk from the photo; false when the photo cannot be read.</summary>
    private static bool MakeThumbnail(string photo)
    {
        try
        {
            var picture = new Texture2D(1, 1) { name = Path.GetFileName(photo) };
            if (!picture.LoadImage(File.ReadAllBytes(photo)))
            {
                Debug.LogWarning($"The care photo {photo} cannot be read; it gets no thumbnail");
                return false;
            }
            var made = Write(ThumbnailOf(photo), TextureDownscale.FitWithin(picture, Math.Max(CaptureUI.ThumbWidth, CaptureUI.ThumbHeight)));
            if (made) Util.Log($"Made the missing thumbnail of {Path.GetFileName(photo)}");
            return made;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"The care photo {photo} cannot be read: {e.Message}");
            return false;
        }
    }

    /// <summary>A photo whose save was cut short was never copied into the album either; one that was is not copied twice.</summary>
    private static IEnumerator CopyIntoAlbum(Task<List<string>> making)
    {
        yield return new WaitForTask(making);
        if (making.Status != TaskStatus.RanToCompletion) yield break;
        foreach (var photo in making.Result.Where(p => !File.Exists(Path.Combine(PicturesFolder.Path, GalleryMgr.AlbumName, Path.GetFileName(p)))))
            DesktopGallery.SaveImageToGallery(photo, GalleryMgr.AlbumName, Path.GetFileName(photo), (_, copy) => Util.Log("Photo copied into the album: " + copy));
    }

    /// <summary>n of "CarePhoto_n.jpg" or "CarePhoto_n_min.jpg"; null for any other name.</summary>
    private static int? NumberOf(string fileName)
    {
        var digits = fileName["CarePhoto_".Length..^".jpg".Length];
        if (digits.EndsWith("_min", StringComparison.Ordinal)) digits = digits[..^"_min".Length];
        return digits.Length is > 0 and < 10 && digits.All(char.IsAsciiDigit) ? int.Parse(digits, CultureInfo.InvariantCulture) : null;
    }

    /// <summary>The path of care photo <paramref name="n"/> or of its thumbnail; null when the folder cannot be made.</summary>
    public static string? PhotoPath(int n, bool thumbnail = false)
    {
        var folder = Util.GetFolderInPersist(FolderName);
        if (folder.Length == 0) return null;
        var path = string.Format(CultureInfo.InvariantCulture, "{0}/CarePhoto_{1}.jpg", folder, n);
        return thumbnail ? path.Replace(".jpg", "_min.jpg", StringComparison.Ordinal) : path;
    }

    /// <summary>
    /// Writes photo <paramref name="n"/> and its thumbnail, then counts the photo and files it into the album;
    /// <paramref name="done"/> hears whether both files were written. The task is the writing, which ends before the
    /// count goes up on the main thread. The writer takes the two pictures over (a copy of a photo cost the main
    /// thread 10 ms): the caller neither keeps nor changes them.
    /// </summary>
    public static Task<bool> Save(int n, Texture2D photo, Texture2D thumbnail, Action<bool>? done = null)
    {
        var shots = new[] { (PhotoPath(n), photo), (PhotoPath(n, thumbnail: true), thumbnail) };
        Util.Log("保存照片开始:" + Clock.Now.ToString("ss:fff", CultureInfo.InvariantCulture));
        var write = Task.Run(() => shots.All(shot => Write(shot.Item1, shot.Item2)));
        lock (Writing) Writing.Add(write);
        write.ContinueWith(done => { lock (Writing) Writing.Remove(done); }, TaskContinuationOptions.ExecuteSynchronously);
        GameRoot.Current.StartCoroutine(WhenWritten(write, n, shots[0].Item1, done));
        return write;
    }

    /// <summary>Photos still being written, so a run that ends right after a photo waits for its files.</summary>
    private static readonly List<Task<bool>> Writing = new();

    /// <summary>Waits up to <paramref name="timeout"/> for the photos still being written; false if one is not done by then.</summary>
    public static bool WaitForWrites(TimeSpan timeout)
    {
        Task<bool>[] pending;
        lock (Writing) pending = Writing.ToArray();
        return pending.Length == 0 || Task.WaitAll(pending, timeout);
    }

    /// <summary>A new session starts once the last one's photos are written: they belong to its album.</summary>
    [SessionReset]
    private static void ResetSession()
    {
        WaitForWrites(TimeSpan.FromSeconds(10));
        lock (Writing) Writing.Clear();
    }

    /// <summary>Encodes and writes one file beside its final name, then moves it there, so no reader sees half a photo.</summary>
    private static bool Write(string? path, Texture2D picture)
    {
        if (path is null) return false;
        var partial = path + ".part";
        try
        {
            File.WriteAllBytes(partial, picture.EncodeToJPG(Quality));
            File.Move(partial, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"The care photo {path} was not written: {e.Message}");
            try { File.Delete(partial); }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException) { }
            return false;
        }
    }

    private static IEnumerator WhenWritten(Task<bool> write, int n, string? photoPath, Action<bool>? done)
    {
        yield return new WaitForTask(write);
        bool saved = write.Status == TaskStatus.RanToCompletion && write.Result;
        if (saved)
        {
            Util.Log("保存照片结束:" + Clock.Now.ToString("ss:fff", CultureInfo.InvariantCulture));
            CurNativePhotoCount = Math.Max(CurNativePhotoCount, n + 1);
            DesktopGallery.SaveImageToGallery(photoPath!, GalleryMgr.AlbumName, Path.GetFileName(photoPath!), (_, copy) =>
                Util.Log("Photo copied into the album: " + copy));
        }
        else
        {
            Debug.LogError($"Care photo {n} was not saved; it is not counted.");
            Toasts.ShowTips(LocalizeMgr.Current.GetLocalizedValue(SaveFailedTextId));
        }
        done?.Invoke(saved);
    }
}
