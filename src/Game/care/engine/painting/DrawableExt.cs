using System.Globalization;
using Logic.Global;

namespace Game.Care.Engine.Painting;

/// <summary>
/// Turns one sprite layer of a client (cream, foam, dirt, hair, make-up) into a layer the player paints on or
/// wipes off. The layer shows through a mask of 1/<see cref="RTScaleFatio"/> of its texture's resolution; stamps of
/// <see cref="brushTex"/> build the mask up. The mask is an 8-bit buffer on the CPU, uploaded where it changed, and
/// its coverage is counted as stamps land, so measuring it reads nothing back.
/// <para>
/// Progress is the painted share of the sampled mask divided by <see cref="finishPercent"/>, capped at 1; the win
/// compares that progress (not the share) with <see cref="finishPercent"/>, so with the usual 0.6 a layer is won
/// above 36 % coverage, where the progress bar is full. A fully painted layer always wins.
/// </para>
/// </summary>
public class DrawableExt : MonoBehaviour
{
    public Vector2 brushSize = new(3, 3);
    public Vector2 brushOffset;
    public float finishPercent = 0.6f;
    public bool canPaint;
    public Texture? brushTex;
    public DrawMode drawMode = DrawMode.Erase;
    public float alphaValue = 0.3f;

    /// <summary>The mask.</summary>
    public AlphaMask? targetRenderTexture;

    /// <summary>The layer's own copy of the mask material.</summary>
    public Material? mMat;

    /// <summary>This component's copy of the pen material.</summary>
    public Material? mPenMat;

    /// <summary>The layer's node: paint points are taken into its local space.</summary>
    public Transform? dressRoot;

    /// <summary>The sprite's rectangle in its texture, in texture pixels (rows from the top).</summary>
    public Rect textureRect;

    public int RTScaleFatio = 4;

    /// <summary>Sprite pixels per local unit, divided by 100.</summary>
    public float drawScale = 1;

    private readonly MaskCoverage _coverage = new();
    private readonly MaskStamper _stamper = new();
    private bool _warnedNoBrush;

    public SpriteRenderer? TargetRenderer { get; set; }

    /// <summary>The sprite's rectangle in the mask, in mask texels, as it is measured.</summary>
    public Rect TexRect =>
        TargetRenderer?.sprite is { } sprite && targetRenderTexture is { } mask
            ? MaskMapping.SpriteInMask(textureRect, sprite.texture.height, mask.height, Scale)
            : default;

    internal MaskCoverage Coverage => _coverage;

    private int Scale => Math.Max(1, RTScaleFatio);

    /// <summary>Prepares a sprite renderer for painting; it may be called again for another layer.</summary>
    public void InitPaint(SpriteRenderer targetRenderer)
    {
        if (TargetRenderer.IsAlive() && !ReferenceEquals(TargetRenderer, targetRenderer))
            TargetRenderer!.sharedMaterial = new Material(PaintMaterials.SpriteDefault);
        TargetRenderer = targetRenderer;
        if (targetRenderer.sprite is not { } sprite)
        {
            Debug.LogWarning($"{name}: the layer {targetRenderer.name} has no sprite to paint.");
            canPaint = false;
            return;
        }
        drawScale = sprite.rect.width / (targetRenderer.size.x * 100);
        mMat = new Material(PaintMaterials.SpriteMask);
        mMat.SetInt(ShaderProperties.MaskReverse, (int)drawMode);
        targetRenderer.sharedMaterial = mMat;
        textureRect = sprite.textureRect;
        var mask = NewRenderTexture(sprite.texture.width, sprite.texture.height);
        mMat.SetTexture(ShaderProperties.MainTex, sprite.texture);
        mMat.SetTexture(ShaderProperties.MaskTex, mask);
        targetRenderer.gameObject.SetActive(true);
        mPenMat = new Material(PaintMaterials.Pen);
        _coverage.Reset(mask, MaskMapping.Texels(TexRect));
        _warnedNoBrush = false;
        dressRoot = targetRenderer.transform;
        canPaint = true;
    }

    /// <summary>Stamps the brush at the world point <paramref name="pos"/> + <paramref name="offset"/> + <see cref="brushOffset"/>.</summary>
    public void UpdatePaint(Vector2 pos, Vector2 offset)
    {
        if (!canPaint) return;
        CopyTexture(pos + offset + brushOffset);
    }

    /// <summary>The same at the pointer, seen through the game camera.</summary>
    public void UpdatePaintByMousePos(Vector2 offset)
    {
        if (!canPaint || GameCamera.Current.gameCamera is not { } camera || !camera.IsAlive()) return;
        var world = camera.ScreenToWorldPoint(Input.mousePosition);
        UpdatePaint(new Vector2(world.x, world.y), offset);
    }

    /// <summary>The progress, 0 to 1: the painted share of the samples divided by <see cref="finishPercent"/>.</summary>
    public float GetDrawPercent()
    {
        int samples = _coverage.SampleCount;
        if (targetRenderTexture is null || samples == 0) return 0;
        int unpainted = samples - _coverage.PaintedCount;
        float progress = (1f - unpainted / (float)samples) / finishPercent;
        return float.IsNaN(progress) ? 0 : Math.Clamp(progress, 0, 1);
    }

    /// <summary>True when the goal is reached; with <paramref name="isManualGC"/> a win also ends painting and unmasks the layer.</summary>
    public bool JudgeWin(bool isManualGC)
    {
        float percent = GetDrawPercent();
        Debug.LogDebug("percent: " + percent.ToString(CultureInfo.InvariantCulture));
        bool fullyPainted = _coverage.SampleCount > 0 && _coverage.PaintedCount == _coverage.SampleCount && targetRenderTexture is not null;
        if (!(percent > finishPercent) && !fullyPainted) return false;
        Debug.LogDebug("little game win");
        if (isManualGC)
        {
            canPaint = false;
            ClearRenderTexture();
        }
        return true;
    }

    /// <summary>Ends painting at once, as if won.</summary>
    public void FinishAtOnce()
    {
        Debug.LogDebug("little game win");
        canPaint = false;
        ClearRenderTexture();
    }

    /// <summary>Ends the mask's effect: the whole sprite shows, with the plain sprite material, in either mode.</summary>
    public void ClearRenderTexture()
    {
        if (!TargetRenderer.IsAlive()) return;
        if (targetRenderTexture is { } mask)
        {
            mask.Clear(drawMode == DrawMode.Draw ? (byte)255 : (byte)0);
            _coverage.Recount(mask);
        }
        TargetRenderer!.sharedMaterial.SetTexture(ShaderProperties.MaskTex, null);
        TargetRenderer.sharedMaterial = PaintMaterials.SpriteDefault;
        Util.ClearMemory();
    }

    protected override void OnDestroy() => targetRenderTexture = null;

    /// <summary>
    /// The mask for a texture of w x h pixels, cleared. An existing mask is kept when it has the right size; a layer
    /// of another size gets a mask of its own size, so stamps and coverage stay right.
    /// </summary>
    private AlphaMask NewRenderTexture(int w, int h)
    {
        int maskWidth = Math.Max(1, w / Scale), maskHeight = Math.Max(1, h / Scale);
        if (targetRenderTexture is not { } mask || mask.width != maskWidth || mask.height != maskHeight)
        {
            mask = new AlphaMask(maskWidth, maskHeight) { name = "RenderTex Make By " + TargetRenderer!.name + " NewRenderTexture" };
            targetRenderTexture = mask;
        }
        mask.Clear(0);
        return mask;
    }

    /// <summary>One stamp at a world point.</summary>
    private void CopyTexture(Vector2 penPos)
    {
        if (targetRenderTexture is not { } mask || dressRoot is null || mPenMat is null || TargetRenderer?.sprite is not { } sprite) return;
        if (brushTex is not { } brush)
        {
            if (!_warnedNoBrush) Debug.LogWarning($"{name}: no brush to paint {TargetRenderer.name} with.");
            _warnedNoBrush = true;
            return;
        }
        var local = dressRoot.InverseTransformPoint(new Vector3(penPos.x, penPos.y, 0));
        var stamp = MaskMapping.Stamp(local.x * drawScale, local.y * drawScale, drawScale, brushSize, brush.width, brush.height,
            textureRect, sprite.texture.height, mask.height, Scale);
        mPenMat.SetFloat(ShaderProperties.Alpha, alphaValue);
        _stamper.Stamp(mask, _coverage, stamp, brush, mPenMat, Scale);
    }
}
