namespace Game.Care.Engine.End;

/// <summary>
/// The scene's capture camera: inactive between captures, it renders one picture on request and hands it over.
/// Levels use it for their before and after pictures and the capture screen for the photo, which gets the logo band.
/// </summary>
public sealed class CaptureTool : SingletonMono<CaptureTool>
{
    public const string RenderTextureName = "RenderTex MakeBy GetRenderTexture()";
    public const string PictureName = "Texture2D Make By GetRTPixels()";

    /// <summary>The logo band as it sits on a photo 1080 pixels wide: 63 from the left, 101 above the bottom, 554 x 199.</summary>
    public static readonly Rect LogoOnReferencePhoto = new(63, 101, 554, 199);

    public const float ReferencePhotoWidth = 1080;

    public Camera? _camera;

    /// <summary>Logo of the other channels.</summary>
    public Texture2D? texLogo;

    /// <summary>Logo of the "Android" and "iOS" channels.</summary>
    public Texture2D? texLogoCN;

    public RenderTexture? renderTexture;
    public Action<Texture2D>? callback;
    public bool captureStillImage;
    private bool _isDrawLogo;
    private Texture2D? _into;

    protected override void Awake()
    {
        base.Awake();
        _camera ??= GetComponent<Camera>();
        if (_camera is not null) _camera.onPostRender += OnPostRender;
        gameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (_camera is not null) _camera.onPostRender -= OnPostRender;
    }

    /// <summary>
    /// Renders the camera once into a <paramref name="photoWidth"/> x <paramref name="photoHigh"/> picture; <paramref name="cb"/> owns it.
    /// A <paramref name="cullingMask"/> draws those layers for this picture only (the stage, for a picture of what stands on it).
    /// A picture of the same size given as <paramref name="into"/> is drawn over and handed back instead of a new one:
    /// for a picture taken again and again whose last one nothing else holds, so its memory is not made anew each time.
    /// </summary>
    public void Capture(int photoWidth, int photoHigh, Action<Texture2D>? cb, bool isDrawLogo, int? cullingMask = null, Texture2D? into = null)
    {
        if (_camera is null || photoWidth <= 0 || photoHigh <= 0)
        {
            Debug.LogError($"CaptureTool: no picture of {photoWidth} x {photoHigh}{(_camera is null ? " without a camera" : "")}.");
            return;
        }
        _isDrawLogo = isDrawLogo;
        _into = into;
        renderTexture = RenderTexturePool.GetTemporary(photoWidth, photoHigh);
        renderTexture.name = RenderTextureName;
        callback = cb;
        gameObject.SetActive(true);
        captureStillImage = true;
        int mask = _camera.cullingMask;
        if (cullingMask is { } layers) _camera.cullingMask = layers;
        _camera.targetTexture = renderTexture;
        _camera.Render();
        _camera.targetTexture = null;
        _camera.cullingMask = mask;
    }

    /// <summary>Frames the camera on a sprite and captures it at the sprite's own pixel size, without the logo (<paramref name="into"/> as above).</summary>
    public void Capture(SpriteRenderer spriteRenderer, Action<Texture2D>? cb, bool isUseSrSize, int? cullingMask = null, Texture2D? into = null)
    {
        if (Frame(spriteRenderer, isUseSrSize, out int width, out int height)) Capture(width, height, cb, isDrawLogo: false, cullingMask, into);
    }

    /// <summary>
    /// Frames the camera on a sprite as <see cref="Capture(SpriteRenderer, Action{Texture2D}?, bool, int?, Texture2D?)"/> does
    /// and gives the picture's size; false, logged, when there is no camera or no sprite.
    /// </summary>
    public bool Frame(SpriteRenderer spriteRenderer, bool isUseSrSize, out int width, out int height)
    {
        width = height = 0;
        if (_camera is null || spriteRenderer.sprite is not { } sprite)
        {
            Debug.LogError($"CaptureTool: {spriteRenderer.name} cannot be captured.");
            return false;
        }
        var at = spriteRenderer.transform.position;
        transform.position = new Vector3(at.x, at.y, transform.position.z);
        if (isUseSrSize)
        {
            var size = spriteRenderer.size;
            _camera.orthographicSize = size.y * 0.5f;
            width = (int)(size.x * 100);
            height = (int)(size.y * 100);
        }
        else
        {
            _camera.orthographicSize = sprite.rect.height / 200;
            width = (int)sprite.rect.width;
            height = (int)sprite.rect.height;
        }
        return true;
    }

    /// <summary>
    /// A picture of <paramref name="width"/> x <paramref name="height"/> centred on a world point, <paramref name="halfHeight"/>
    /// world units above and below it, of the layers of <paramref name="cullingMask"/> over <paramref name="background"/>;
    /// the camera is left as it was. A picture of that size given as <paramref name="into"/> is drawn over, as above.
    /// Null without a camera.
    /// </summary>
    public Texture2D? Portrait(Vector3 centre, float halfHeight, int width, int height, int cullingMask, Color background, Texture2D? into = null)
    {
        if (_camera is not { } camera) return null;
        var previousBackground = camera.backgroundColor;
        var previousSize = camera.orthographicSize;
        var previousPosition = transform.position;
        camera.backgroundColor = background;
        camera.orthographicSize = halfHeight;
        transform.position = new Vector3(centre.x, centre.y, previousPosition.z);
        Texture2D? picture = null;
        Capture(width, height, p => picture = p, isDrawLogo: false, cullingMask, into);
        camera.backgroundColor = previousBackground;
        camera.orthographicSize = previousSize;
        transform.position = previousPosition;
        return picture;
    }

    /// <summary>Where the logo goes on a photo of this size: scaled with the photo's width and kept at the bottom, so it never falls off.</summary>
    public static Rect LogoRect(int photoWidth, int photoHeight)
    {
        float s = photoWidth / ReferencePhotoWidth;
        var r = LogoOnReferencePhoto;
        return new Rect(r.x * s, photoHeight - (r.y + r.height) * s, r.width * s, r.height * s);
    }

    private void OnPostRender(Camera camera)
    {
        if (!captureStillImage || renderTexture is not { } target) return;
        var previous = RenderTarget.active;
        RenderTarget.active = target;
        RenderTarget.PushMatrix();
        RenderTarget.LoadPixelMatrix(0, target.width, target.height, 0);
        if (_isDrawLogo && Logo is { } logo) RenderTarget.DrawTexture(LogoRect(target.width, target.height), logo);
        var picture = _into is { } again && again.width == target.width && again.height == target.height && again.format == TextureFormat.RGBA32
            ? again
            : new Texture2D(target.width, target.height) { name = PictureName };
        _into = null;
        picture.ReadPixels(new Rect(0, 0, target.width, target.height), 0, 0);
        // a target cleared to transparent holds its colours multiplied by their cover; every texture of the game
        // keeps straight alpha, or a face drawn from the picture darkens to grey wherever its layers are see-through
        picture.UnpremultiplyAlpha();
        picture.Apply();
        RenderTarget.PopMatrix();
        RenderTexturePool.ReleaseTemporary(target);
        renderTexture = null;
        RenderTarget.active = previous;
        captureStillImage = false;
        gameObject.SetActive(false);
        var cb = callback;
        callback = null;
        cb?.Invoke(picture);
    }

    private Texture2D? Logo => AppConst.IsAndroid || AppConst.IsIOS ? texLogoCN : texLogo;
}
