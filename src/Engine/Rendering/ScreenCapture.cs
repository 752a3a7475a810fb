namespace Engine;

/// <summary>Pictures of the game screen, drawn through the current render back end (the software one when headless).</summary>
public static class ScreenCapture
{
    /// <summary>Draws the current frame and returns it, top row first, at the game's screen size whatever the window's.</summary>
    public static Texture2D CaptureScreenshotAsTexture()
    {
        var backend = RenderPass.backend;
        var shown = backend.screenResolution;
        backend.screenResolution = (backend.screenWidth, backend.screenHeight);
        try
        {
            RenderPass.RenderFrame();
            return backend.ReadBack(null);
        }
        finally
        {
            backend.screenResolution = shown;
        }
    }

    /// <summary>Saves the current frame as a PNG file, making its folder; false (and a log line) when it cannot be written.</summary>
    public static bool CaptureScreenshot(string path)
    {
        try
        {
            var png = CaptureScreenshotAsTexture().EncodeToPNG();
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            File.WriteAllBytes(path, png);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Debug.LogError($"Could not save the screenshot to {path}: {e.Message}");
            return false;
        }
    }
}
