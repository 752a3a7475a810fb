using System.Globalization;

namespace Game.Care.Engine.Painting;

/// <summary>
/// The stamping twin of <see cref="DrawableExt"/>: instead of masking a sprite it prints whole stamps (spray
/// drops, foam, eye-shadow dabs), each picked at random from <see cref="brushTexList"/> and tinted with
/// <see cref="brushColor"/>, into an empty picture that becomes the target's sprite. At most one stamp is printed
/// per <see cref="printInterval"/> of wall-clock time. Progress is the share of nearly opaque pixels.
/// <para>
/// The shown copy of the picture is one texture updated where each stamp landed, under one sprite, and the opaque
/// pixels are counted where they changed; the picture goes back to the pool when printing ends, and the next
/// <see cref="Init"/> takes a fresh one.
/// </para>
/// </summary>
public class PrintDrawExt : MonoBehaviour
{
    /// <summary>Alphas above 200/255 count as printed.</summary>
    public const byte OpaqueMin = 200;

    public Vector2 brushScale = new(1, 1);
    public Vector2 brushOffset;
    public bool canPaint;
    public List<Texture2D> brushTexList = new();

    /// <summary>打印间隔，S</summary>
    public float printInterval = 0.5f;

    public float finishPercent = 0.6f;
    public Color brushColor = Color.white;

    public Material? PenMat;

    /// <summary>The shown copy of the picture.</summary>
    private Texture2D? _drawTexture;

    /// <summary>When the last print happened (wall clock, UTC); <see cref="Init"/> leaves it as it is.</summary>
    private DateTime _prePrintTime = DateTime.MinValue;

    /// <summary>At least one print has happened since <see cref="Init"/>.</summary>
    private bool _isPrintDraw;

    private Sprite? _shownSprite;
    private int _opaquePixels;

    public SpriteRenderer? TargetRenderer { get; set; }

    /// <summary>The picture being printed; null once it went back to the pool.</summary>
    public RenderTexture? RenderTexture { get; set; }

    /// <summary>Prepares a renderer: a picture of 100 pixels per world unit of its size, cleared to <paramref name="backgroundColor"/>.</summary>
    public virtual void Init(SpriteRenderer targetRenderer, Color backgroundColor)
    {
        TargetRenderer = targetRenderer;
        _isPrintDraw = false;
        targetRenderer.gameObject.SetActive(true);
        canPaint = true;
        int w = (int)(targetRenderer.size.x * 100), h = (int)(targetRenderer.size.y * 100);
        if (w < 1 || h < 1 || w > Texture.MaxSize || h > Texture.MaxSize)
        {
            Debug.LogWarning($"{name}: cannot print on {targetRenderer.name}, its size {targetRenderer.size} gives a {w}x{h} picture.");
            canPaint = false;
            return;
        }
        var picture = NewRenderTexture(w, h, backgroundColor);
        targetRenderer.material.SetTexture(ShaderProperties.MainTex, picture);
        PenMat = new Material(PaintMaterials.Pen);
    }

    /// <summary>Prints one stamp at the world point <paramref name="pos"/> + <paramref name="offset"/> + <see cref="brushOffset"/>, if the interval allows.</summary>
    public void UpdatePaint(Vector2 pos, Vector2 offset)
    {
        if (!canPaint || RenderTexture is null || TargetRenderer is null || PenMat is null) return;
        var now = Clock.UtcNow;
        var sinceLast = now - _prePrintTime;
        // a clock set back must not hold printing up until it catches up again
        if (sinceLast >= TimeSpan.Zero && sinceLast.TotalSeconds < printInterval) return;
        if (brushTexList.Count == 0)
        {
            Debug.LogWarning($"{name}: no stamps to print with.");
            return;
        }
        _prePrintTime = now;
        var world = pos + offset + brushOffset;
        var local = TargetRenderer.transform.InverseTransformPoint(new Vector3(world.x, world.y, 0));
        _isPrintDraw = true;
        var stamp = Util.RandomGet(brushTexList);
        PenMat.SetTexture(ShaderProperties.MainTex, stamp);
        PenMat.SetColor(ShaderProperties.Color, brushColor);
        CopyTexture(new Vector2(local.x, local.y), stamp);
    }

    /// <summary>
    /// Takes <paramref name="picture"/> (of the surface's size) as the picture printed on from now on, and shows it;
    /// the picture held before goes back to the pool. The surface owns it from here and releases it when printing ends.
    /// </summary>
    public void AdoptPicture(RenderTexture picture)
    {
        if (TargetRenderer is null || _drawTexture is null || picture.width != _drawTexture.width || picture.height != _drawTexture.height)
        {
            Debug.LogWarning($"{name}: a {picture.width}x{picture.height} picture does not fit this surface.");
            RenderTexturePool.ReleaseTemporary(picture);
            return;
        }
        if (!ReferenceEquals(RenderTexture, picture)) ReleasePicture();
        RenderTexture = picture;
        var all = new RectInt(0, 0, picture.width, picture.height);
        CopyPicture(all);
        _opaquePixels = CountOpaque(_drawTexture, all);
        _isPrintDraw = true;
        _shownSprite ??= MakeSprite(_drawTexture);
        TargetRenderer.sprite = _shownSprite;
    }

    /// <summary>The printed share, 0 to 1: pixels with alpha above 200/255 over all pixels, as of the last print.</summary>
    public float GetPrintRatio()
    {
        if (!_isPrintDraw || _drawTexture is null) return 0;
        return _opaquePixels / (float)(_drawTexture.width * _drawTexture.height);
    }

    /// <summary>True when the printed share exceeds <see cref="finishPercent"/>; with <paramref name="isReleaseAsset"/> a win ends printing.</summary>
    public bool JudgeWin(bool isReleaseAsset)
    {
        if (!_isPrintDraw) return false;
        float ratio = GetPrintRatio();
        Debug.LogDebug("percent: " + ratio.ToString(CultureInfo.InvariantCulture));
        if (!(ratio > finishPercent)) return false;
        Debug.LogDebug("little game win");
        if (isReleaseAsset)
        {
            canPaint = false;
            ReleasePicture();
            Util.ClearMemory();
        }
        return true;
    }

    /// <summary>Ends printing at once; the printed result stays on the renderer.</summary>
    public void QuickFinish()
    {
        canPaint = false;
        ReleasePicture();
        Util.ClearMemory();
    }

    protected override void OnDestroy() => ReleasePicture();

    /// <summary>
    /// The picture for a w x h renderer, cleared to the background. A picture of another size goes back to the pool
    /// for one of the right size, so stamps and the share stay right on a second layer.
    /// </summary>
    private RenderTexture NewRenderTexture(int w, int h, Color backgroundColor)
    {
        if (RenderTexture is { } held && (held.width != w || held.height != h)) ReleasePicture();
        if (RenderTexture is not { } picture)
        {
            picture = RenderTexturePool.GetTemporary(w, h);
            picture.name = "RenderTex Make By " + TargetRenderer!.name + " NewRenderTexture";
            RenderTexture = picture;
        }
        RenderTarget.active = picture;
        RenderTarget.Clear(backgroundColor);
        RenderTarget.active = null;

        if (_drawTexture is null)
        {
            _drawTexture = new Texture2D(w, h) { name = "Texture2D Make By " + TargetRenderer!.name + " NewRenderTexture()" };
            _shownSprite = null;
        }
        else if (_drawTexture.width != w || _drawTexture.height != h)
        {
            _drawTexture.Reinitialize(w, h);
            _shownSprite = null;
        }
        // the shown copy starts as the cleared picture; prints then bring over only what they touched
        CopyPicture(new RectInt(0, 0, w, h));
        _opaquePixels = CountOpaque(_drawTexture, new RectInt(0, 0, w, h));
        return picture;
    }

    /// <summary>Draws one stamp at a local point and shows the picture.</summary>
    private void CopyTexture(Vector2 local, Texture2D stamp)
    {
        var picture = RenderTexture!;
        int w = picture.width, h = picture.height;
        float sw = brushScale.x * stamp.width, sh = brushScale.y * stamp.height;
        var rect = new Rect(100 * local.x + w / 2f - sw / 2, h / 2f - 100 * local.y - sh / 2, sw, sh);

        RenderTarget.PushMatrix();
        RenderTarget.LoadPixelMatrix(0, w, h, 0);
        RenderTarget.active = picture;
        var touched = RenderTarget.DrawTexture(rect, stamp, PenMat);
        RenderTarget.active = null;
        RenderTarget.PopMatrix();

        var texture = _drawTexture!;
        int before = CountOpaque(texture, touched);
        CopyPicture(touched);
        _opaquePixels += CountOpaque(texture, touched) - before;
        _shownSprite ??= MakeSprite(texture);
        TargetRenderer!.sprite = _shownSprite;
    }

    private void CopyPicture(RectInt block)
    {
        if (block.IsEmpty) return;
        RenderTarget.active = RenderTexture;
        _drawTexture!.ReadPixels(new Rect(block.x, block.y, block.width, block.height), block.x, block.y);
        RenderTarget.active = null;
        _drawTexture.Apply();
    }

    private static Sprite MakeSprite(Texture2D texture)
    {
        var sprite = Sprite.Create(texture, new Rect(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f), 100f);
        sprite.name = "Sprite Make By CopyTexture()";
        return sprite;
    }

    private static int CountOpaque(Texture2D texture, RectInt block) => texture.CountAlphaAbove(block, OpaqueMin);

    private void ReleasePicture()
    {
        if (RenderTexture is null) return;
        RenderTexturePool.ReleaseTemporary(RenderTexture);
        RenderTexture = null;
    }
}
