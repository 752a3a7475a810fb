using System.Collections;

namespace Game.Core;

/// <summary>
/// The device gallery on the desktop: albums are folders in the user's Pictures folder, and the media picker is the
/// in-game <see cref="PhotoPicker"/>. Files are copied and decoded off the main thread; the outcome is reported on it.
/// </summary>
public static class DesktopGallery
{
    public static bool IsMediaPickerBusy() => PhotoPicker.IsOpen;

    /// <summary>Opens the picker; <paramref name="callback"/> gets the picked file's path, or null when the player cancels.</summary>
    public static void GetImageFromGallery(Action<string?> callback, string title) => PhotoPicker.Open(title, callback);

    /// <summary>
    /// Copies an existing picture into the album folder under <paramref name="filename"/>. A name already taken gets a
    /// number, as a gallery files duplicates, so no earlier picture is overwritten. The desktop needs no permission.
    /// </summary>
    public static GalleryPermission SaveImageToGallery(string existingMediaPath, string album, string filename, Action<bool, string?> callback)
    {
        var albumFolder = Path.Combine(PicturesFolder.Path, album);
        GameRoot.Current.StartCoroutine(ReportWhenDone(Task.Run(() => CopyIntoAlbum(existingMediaPath, albumFolder, filename)), callback));
        return GalleryPermission.Granted;
    }

    /// <summary>Loads a PNG or JPEG file shrunk to <paramref name="maxSize"/> on its longer side, off the main thread; null when it cannot be loaded.</summary>
    public static Task<Texture2D?> LoadImageAtPath(string path, int maxSize) => Task.Run(() =>
    {
        try
        {
            var texture = new Texture2D(1, 1) { name = Path.GetFileName(path) };
            return texture.LoadImage(File.ReadAllBytes(path)) ? TextureDownscale.FitWithin(texture, maxSize) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return null;
        }
    });

    private static string? CopyIntoAlbum(string source, string albumFolder, string filename)
    {
        try
        {
            Directory.CreateDirectory(albumFolder);
            var stem = Path.GetFileNameWithoutExtension(filename);
            var extension = Path.GetExtension(filename);
            for (int n = 0; ; n++)
            {
                var target = Path.Combine(albumFolder, n == 0 ? filename : $"{stem} ({n}){extension}");
                if (File.Exists(target)) continue;
                // copied under a hidden name beside it and moved there, so a copy cut short (the game closed
                // meanwhile) leaves no half picture in the album, and the next start copies the photo again
                var partial = Path.Combine(albumFolder, $".{Path.GetFileName(target)}.{Guid.NewGuid():N}.part");
                File.Copy(source, partial);
                try
                {
                    File.Move(partial, target, overwrite: false);
                    return target;
                }
                catch (IOException) when (File.Exists(target))
                {
                    // taken between the test and the move: try the next number
                    File.Delete(partial);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Debug.LogWarning($"Gallery: could not save {source} into {albumFolder}: {e.Message}");
            return null;
        }
    }

    private static IEnumerator ReportWhenDone(Task<string?> copy, Action<bool, string?> callback)
    {
        yield return new WaitForTask(copy);
        var saved = copy.Result;
        callback(saved is not null, saved);
    }
}
