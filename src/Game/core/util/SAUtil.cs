using System.Collections;
using System.Globalization;

namespace Game.Core;

/// <summary>Window slides and scales of the panels, folders, the wide-screen test and time texts.</summary>
public static class SAUtil
{
    /// <summary>Width over height from which a screen counts as wide.</summary>
    public const float WideScreenRatio = 0.7f;

    /// <summary>Drops the window in: from (0, <paramref name="startYOffset"/>, 0) to local y 0, overshooting.</summary>
    public static void WindowMove(Transform moveAbleDialogue, float startYOffset, float moveTime)
    {
        moveAbleDialogue.localPosition = new Vector3(0, startYOffset, 0);
        moveAbleDialogue.DOLocalMoveY(0, moveTime).SetEase(Ease.OutBack);
    }

    /// <summary>Moves the window to local y −<paramref name="startYOffset"/>, then calls <paramref name="moveComplete"/>.</summary>
    public static void HideWindowMove(Transform moveAbleDialogue, float startYOffset, float moveTime, Action? moveComplete)
    {
        moveAbleDialogue.DOLocalMoveY(-startYOffset, moveTime).SetEase(Ease.InBack).OnComplete(moveComplete);
    }

    /// <summary>Grows the window from nothing to full size, overshooting.</summary>
    public static void WindowScaleShow(Transform moveAbleDialogue, float scaleTimer)
    {
        moveAbleDialogue.localScale = Vector3.zero;
        moveAbleDialogue.DOScale(Vector3.one, scaleTimer).SetEase(Ease.OutBack);
    }

    /// <summary>Shrinks the window to nothing, then calls <paramref name="scaleComplete"/>.</summary>
    public static void HideWindowScale(Transform moveAbleDialogue, float scaleTimer, Action? scaleComplete)
    {
        moveAbleDialogue.DOScale(Vector3.zero, scaleTimer).SetEase(Ease.InBack).OnComplete(scaleComplete);
    }

    /// <summary>Tweens an image's colour to <paramref name="color"/>.</summary>
    public static void ColorFill(Image transSprite, float scalTimer, Color color) => transSprite.DOColor(color, scalTimer);

    public static string GetFolderInPersist(string folderName) => Util.GetFolderInPersist(folderName);

    /// <summary>A folder under the app's temporary folder, created when missing; the empty text when it cannot be made.</summary>
    public static string GetFolderInTemp(string folderName) =>
        Util.CreateFolderUnder(Path.Combine(Path.GetTempPath(), "SalonCare"), folderName);

    /// <summary>
    /// Shows a picture by address on a raw image: from the cache when it is there, else downloaded (and cached when the
    /// address is http or https). A task for the caller to host; a failed request shows nothing.
    /// </summary>
    public static IEnumerator RequestTexture(string url, RawImage? thumbnail, string cachedFolderName)
    {
        Texture2D? picture = null;
        bool downloaded = false;
        yield return FetchPicture(url, cachedFolderName, (texture, fromNetwork) => (picture, downloaded) = (texture, fromNetwork));
        if (picture is null)
        {
            Debug.Log("RequestTexture Error");
            yield break;
        }
        if (thumbnail.IsAlive()) thumbnail!.texture = picture;
        if (downloaded)
        {
            Util.ClearMemory();
            KeepInCache(url, cachedFolderName, picture);
        }
    }

    /// <summary>The same as a sprite over the whole picture, pivot at its bottom-left corner, on an image; then <paramref name="complete"/>.</summary>
    public static IEnumerator RequestSprit(string url, Image? thumbnail, string cachedFolderName, Action? complete)
    {
        Texture2D? picture = null;
        bool downloaded = false;
        yield return FetchPicture(url, cachedFolderName, (texture, fromNetwork) => (picture, downloaded) = (texture, fromNetwork));
        if (picture is null)
        {
            complete?.Invoke();
            Debug.Log("RequestTexture Error");
            yield break;
        }
        if (thumbnail.IsAlive()) thumbnail!.sprite = Sprite.Create(picture, new Rect(0, 0, picture.width, picture.height), Vector2.zero);
        complete?.Invoke();
        if (downloaded) KeepInCache(url, cachedFolderName, picture);
    }

    /// <summary>The cached copy of a picture, or a download of it; null when neither gives a picture.</summary>
    private static IEnumerator FetchPicture(string url, string cachedFolderName, Action<Texture2D?, bool> done)
    {
        var cached = CacheFileOf(url, cachedFolderName);
        if (cached.Length > 0 && File.Exists(cached))
        {
            var texture = new Texture2D(2, 2);
            if (ReadCached(cached) is { } bytes && texture.LoadImage(bytes))
            {
                done(texture, false);
                yield break;
            }
            // a damaged copy would fail every time: it goes, and the picture is downloaded again
            Debug.LogWarning($"The cached picture {cached} does not decode; it is downloaded again");
            Util.DeleteFile(cached);
        }
        var request = WebMgr.Get(url, WebMgr.SendTimeout, BodyCap.Picture);
        yield return new WaitForTask(request);
        var result = request.Result;
        var picture = new Texture2D(2, 2);
        done(result.IsSuccess && picture.LoadImage(result.Data) ? picture : null, true);
    }

    private static byte[]? ReadCached(string path)
    {
        try
        {
            return new FileInfo(path).Length <= BodyCap.Picture.MaxBytes ? File.ReadAllBytes(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Only pictures from the web are cached, under a digest of their address so no address names a path.</summary>
    private static void KeepInCache(string url, string cachedFolderName, Texture2D picture)
    {
        if (!url.StartsWith("http", StringComparison.OrdinalIgnoreCase)) return;
        var cached = CacheFileOf(url, cachedFolderName);
        if (cached.Length == 0) return;
        try
        {
            File.WriteAllBytes(cached, picture.EncodeToPNG());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.Log($"Picture not cached: {e.Message}");
        }
    }

    private static string CacheFileOf(string url, string cachedFolderName)
    {
        var folder = GetFolderInPersist("thumbnail/" + cachedFolderName);
        return folder.Length == 0 ? "" : Path.Combine(folder, CacheFileName.For(url));
    }

    public static bool isWidthSreen() => IsWide(Screen.width, Screen.height);

    internal static bool IsWide(int width, int height) => (float)width / height >= WideScreenRatio;

    public static bool IsIphoneXAbove() => true;

    /// <summary>Today's date minus the date in <paramref name="targetDate"/>, in whole days; unreadable text is logged and gives 0.</summary>
    public static int DaysToTargetDate(string targetDate)
    {
        if (!DateTime.TryParse(targetDate, CultureInfo.CurrentCulture, DateTimeStyles.None, out var target))
        {
            Debug.LogError($"Not a date: \"{targetDate}\"");
            return 0;
        }
        return (Clock.Now.Date - target.Date).Days;
    }

    /// <summary>"HH:MM:SS" with two digits at least per part; hours are not capped.</summary>
    public static string FormatTime(float totalSeconds)
    {
        int hours = (int)(totalSeconds / 3600);
        int minutes = (int)((totalSeconds - hours * 3600) / 60);
        int seconds = (int)(totalSeconds - hours * 3600 - minutes * 60);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", hours, minutes, seconds);
    }
}
