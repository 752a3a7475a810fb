namespace Game.Care.Engine.End;

/// <summary>
/// One sprite's picture taken again and again (a care level's client after each change of her layers), into the same
/// memory. When the capture camera would draw exactly what it drew for the last picture, and nothing has drawn over
/// that picture since, the render and its read-back are skipped and the last picture is handed out again.
/// </summary>
public sealed class RepeatCapture
{
    private readonly CameraDrawRecord _drawn = new();
    private Texture2D? _picture;
    private int _pictureVersion;

    /// <summary>The last picture handed out, which only the caller holds: the next capture may draw over it.</summary>
    public Texture2D? Picture => _picture;

    /// <summary>
    /// Captures <paramref name="spriteRenderer"/> as <see cref="CaptureTool.Capture(SpriteRenderer, Action{Texture2D}?, bool, int?, Texture2D?)"/>
    /// does, of the layers of <paramref name="cullingMask"/>; <paramref name="cb"/> gets the picture, the same one again
    /// when the scene under the camera has not changed.
    /// </summary>
    public void Take(CaptureTool tool, SpriteRenderer spriteRenderer, Action<Texture2D> cb, bool isUseSrSize, int cullingMask)
    {
        if (tool._camera is not { } camera || !tool.Frame(spriteRenderer, isUseSrSize, out int width, out int height)) return;
        int mask = camera.cullingMask;
        camera.cullingMask = cullingMask;
        bool unchanged = _picture is { } last && last.Version == _pictureVersion && last.width == width && last.height == height
            && _drawn.Matches(camera, width, height);
        if (!unchanged) _drawn.Record(camera, width, height);
        camera.cullingMask = mask;
        if (unchanged)
        {
            cb(_picture!);
            return;
        }
        bool taken = false;
        tool.Capture(width, height, picture =>
        {
            taken = true;
            _picture = picture;
            _pictureVersion = picture.Version;
            cb(picture);
        }, isDrawLogo: false, cullingMask, into: _picture);
        // a capture that never came back leaves the last picture of another scene: it must not be handed out for this one
        if (!taken) _drawn.Forget();
    }
}
