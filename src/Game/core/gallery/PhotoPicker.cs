namespace Game.Core;

/// <summary>
/// The in-game photo picker over the user's Pictures folder: the pictures there and one folder down (the albums),
/// newest first, the most recent <see cref="MaxListed"/> of them. It reports once, the chosen path or null when it is
/// cancelled or goes away with its scene.
/// </summary>
public sealed class PhotoPicker : MonoBehaviour
{
    public const int MaxListed = 200;
    private static readonly string[] PictureExtensions = [".png", ".jpg", ".jpeg"];

    private Action<string?>? _report;

    /// <summary>The picker that is open, if any.</summary>
    public static PhotoPicker? Current { get; private set; }

    [SessionReset]
    private static void ResetSession() => Current = null;

    public static bool IsOpen => Current.IsAlive() && !Current!.IsDestroyRequested;

    public string Title { get; private set; } = "";

    public IReadOnlyList<string> Candidates { get; private set; } = [];

    public static PhotoPicker Open(string title, Action<string?> report)
    {
        var picker = new GameObject(nameof(PhotoPicker)).AddComponent<PhotoPicker>();
        picker.Title = title;
        picker.Candidates = ListPictures(PicturesFolder.Path);
        picker._report = report;
        Current = picker;
        picker.gameObject.AddComponent<PhotoPickerView>().Build(picker);
        return picker;
    }

    /// <summary>Takes one of the listed pictures; anything else is refused.</summary>
    public void Choose(string path)
    {
        if (!Candidates.Contains(path))
        {
            Debug.LogWarning($"Photo picker: {path} is not one of the listed pictures");
            return;
        }
        Finish(path);
    }

    public void Cancel() => Finish(null);

    protected override void OnDestroy() => Report(null);

    private void Finish(string? path)
    {
        Report(path);
        Destroy(gameObject);
    }

    private void Report(string? path)
    {
        var report = _report;
        _report = null;
        if (Current == this) Current = null;
        report?.Invoke(path);
    }

    private static List<string> ListPictures(string folder)
    {
        if (!Directory.Exists(folder)) return [];
        var options = new EnumerationOptions { RecurseSubdirectories = true, MaxRecursionDepth = 1, IgnoreInaccessible = true };
        try
        {
            return Directory.EnumerateFiles(folder, "*", options)
                .Where(f => PictureExtensions.Contains(Path.GetExtension(f), StringComparer.OrdinalIgnoreCase))
                .OrderByDescending(File.GetLastWriteTimeUtc)
                .ThenBy(f => f, StringComparer.Ordinal)
                .Take(MaxListed)
                .ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Photo picker: cannot list {folder}: {e.Message}");
            return [];
        }
    }
}
