namespace Game.Services;

/// <summary>Opens the promoted app's link.</summary>
public static class BtnJumpApp
{
    private const string StoreScheme = "market";

    /// <summary>
    /// Logs the tap, then opens the link. A link from the downloaded list is outside input: only https links open
    /// (and store links on Android); anything else is refused and logged.
    /// </summary>
    public static void JumpAppStore(string url, string? name)
    {
        DaDianMgr.ClickEvent("homepage", "content", "touch", "chanpin", new string((name ?? "").Where(c => !char.IsWhiteSpace(c)).ToArray()));
        if (!IsAllowed(url))
        {
            Debug.LogWarning($"ADInsideUI : refused to open a link that is not https: {url}");
            return;
        }
        Application.OpenURL(url);
    }

    public static bool IsAllowed(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == StoreScheme && Application.platform == RuntimePlatform.Android));
}
