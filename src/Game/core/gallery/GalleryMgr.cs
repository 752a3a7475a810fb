using System.Collections;

namespace Logic.Global;

/// <summary>Saves the game's pictures into the gallery album named after the app, and picks a photo from the gallery.</summary>
public static class GalleryMgr
{
    public const int PickedMaxSize = 512;
    public const string PickerTitle = "";
    public const string SavedFileStem = "Image";

    public static string AlbumName => Application.productName;

    /// <summary>
    /// Files the picture at <paramref name="filePath"/> into the album as "Image" with the picture's own extension (a
    /// JPEG stays ".jpg"), numbered when the name is taken; <paramref name="successCb"/> runs once it is there.
    /// </summary>
    public static void SavePhoto(string filePath, Action? successCb)
    {
        var extension = Path.GetExtension(filePath);
        var name = SavedFileStem + (extension.Length > 0 ? extension : ".png");
        var permission = DesktopGallery.SaveImageToGallery(filePath, AlbumName, name, (success, path) =>
        {
            if (success) successCb?.Invoke();
            Util.Log("Media save result: " + success + " " + path);
        });
        Util.Log("Permission result: " + permission);
    }

    /// <summary>Lets the player pick a photo; <paramref name="cb"/> gets it, at most 512 pixels on its longer side. A cancel calls nothing back.</summary>
    public static void PickPhoto(Action<Texture2D>? cb)
    {
        if (DesktopGallery.IsMediaPickerBusy()) return;
        DesktopGallery.GetImageFromGallery(path =>
        {
            Debug.Log("Image path: " + path);
            if (path is null) return;
            GameRoot.Current.StartCoroutine(HandOver(path, cb));
        }, PickerTitle);
    }

    private static IEnumerator HandOver(string path, Action<Texture2D>? cb)
    {
        var load = DesktopGallery.LoadImageAtPath(path, PickedMaxSize);
        yield return new WaitForTask(load);
        if (load.Result is not { } texture)
        {
            Debug.LogWarning("Couldn't load texture from " + path);
            yield break;
        }
        cb?.Invoke(texture);
    }
}
