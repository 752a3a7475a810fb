using Logic.Global;

namespace Game.Care.Engine.End;

/// <summary>
/// The before-and-after board of a finished level: a soft backdrop over the whole view and one framed portrait in
/// which the two pictures lie on top of each other, wiped by the comparison's "SpriteMask": left of its x the player
/// sees the client as she came, right of it as she leaves. The finish screen's divider moves the mask; level
/// comparisons fill the board with their two pictures.
/// </summary>
public sealed class ComparisonBoard : MonoBehaviour
{
    /// <summary>Drawn over the level and under the screens.</summary>
    public const int SortingOrder = 200;

    public const string SpriteMaskName = "SpriteMask";

    /// <summary>The portrait's widest share of the view, and its tallest, kept between the finish screen's chest bar and its buttons.</summary>
    public const float PictureWidthShare = 0.8f, PictureHeightShare = 0.4f;

    /// <summary>The portrait's centre above the view's centre, as a share of the view's height.</summary>
    public const float PictureRise = 0.015f;

    public SpriteRenderer? frame;
    public SpriteRenderer? beforePicture;
    public SpriteRenderer? afterPicture;

    /// <summary>The node whose world x splits the two pictures; the board makes it if its template has none.</summary>
    public Transform spriteMask = null!;

    private Texture2D? _before;
    private Texture2D? _after;
    private float _shownWidth;
    private float _wipedAt = float.NaN;

    public bool IsShown { get; private set; }

    /// <summary>Where the photo lies in the world once shown: the finish screen's divider keeps to it.</summary>
    public Rect PhotoArea { get; private set; }

    protected override void Awake() => spriteMask = transform.Find(SpriteMaskName) ?? CreateMask();

    private Transform CreateMask()
    {
        var mask = new GameObject(SpriteMaskName).transform;
        mask.SetParent(transform, false);
        return mask;
    }

    /// <summary>
    /// Lays the board out over the game camera's view and shows the two pictures, wiped where the mask stands (all
    /// "after" until the divider moves it); a missing "before" leaves the "after" whole.
    /// </summary>
    public void Show(Texture2D? before, Texture2D after)
    {
        var camera = GameCamera.Ins;
        var centre = camera.IsAlive() ? camera!.CameraPos : Vector3.zero;
        float height = camera.IsAlive() ? camera!.CameraHeigh : 20;
        float width = camera.IsAlive() ? camera!.CameraWidth : 11.25f;
        transform.position = new Vector3(centre.x, centre.y, 0);
        if (float.IsNaN(_wipedAt)) spriteMask.position = new Vector3(centre.x - width, centre.y, 0);

        var backdrop = Part("Backdrop", Backdrop(), 0);
        backdrop.size = new Vector2(width + 1, height + 1);
        float aspect = after.height / (float)after.width;
        _shownWidth = Math.Min(width * PictureWidthShare, height * PictureHeightShare / aspect);
        float border = _shownWidth * 0.05f;
        frame = Part("Frame", FrameSprite(), 1);
        frame.size = new Vector2(_shownWidth + 2 * border, _shownWidth * aspect + 3 * border);
        frame.transform.localPosition = new Vector3(0, height * PictureRise - border * 0.5f, 0);
        _before = before;
        _after = after;
        float shownHeight = _shownWidth * aspect, middle = centre.y + height * PictureRise;
        PhotoArea = Rect.MinMax(centre.x - _shownWidth / 2, middle - shownHeight / 2, centre.x + _shownWidth / 2, middle + shownHeight / 2);
        beforePicture = Picture("Before", new Vector3(-_shownWidth / 2, height * PictureRise, 0));
        afterPicture = Picture("After", new Vector3(-_shownWidth / 2, height * PictureRise, 0));
        foreach (var (x, y, s) in new[] { (0.4f, 0.3f, 1f), (-0.38f, -0.22f, 0.7f), (0.36f, -0.24f, 0.55f) })
        {
            var sparkle = Part("Sparkle", SparkleSprite(), 4);
            sparkle.transform.localPosition = new Vector3(width * x, height * y, 0);
            sparkle.transform.localScale = new Vector3(s, s, 1);
            sparkle.transform.DOScale(s * 1.25f, 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetLink(sparkle.gameObject);
        }
        IsShown = true;
        Wipe();
    }

    /// <summary>Puts a fresh "before" picture of the same size in its place, for a portrait that moves (a blink).</summary>
    public void ReplaceBefore(Texture2D picture)
    {
        if (_before is null) return;
        _before = picture;
        Wipe();
    }

    protected override void LateUpdate()
    {
        if (IsShown && spriteMask.position.x != _wipedAt) Wipe();
    }

    /// <summary>Crops the two pictures at the mask's x: the "before" from its left edge to there, the "after" from there on.</summary>
    public void Wipe()
    {
        if (_after is null || beforePicture is null || afterPicture is null) return;
        float left = beforePicture.transform.position.x;
        _wipedAt = spriteMask.position.x;
        float share = _before is null ? 0 : Mathf.Clamp01((_wipedAt - left) / _shownWidth);
        Crop(beforePicture, _before, 0, share);
        Crop(afterPicture, _after, share, 1);
        // the "after" starts at the texel its crop starts at, so its texels stay where they were as the divider moves
        float start = MathF.Round(share * _after.width) / _after.width;
        var at = afterPicture.transform.localPosition;
        afterPicture.transform.localPosition = new Vector3(-_shownWidth / 2 + start * _shownWidth, at.y, at.z);
    }

    /// <summary>Shows the part of a picture between two shares of its width, its left edge on the renderer's node.</summary>
    private void Crop(SpriteRenderer renderer, Texture2D? picture, float from, float to)
    {
        int x0 = picture is null ? 0 : (int)MathF.Round(from * picture.width), x1 = picture is null ? 0 : (int)MathF.Round(to * picture.width);
        renderer.enabled = x1 > x0;
        if (picture is null || x1 <= x0) return;
        renderer.sprite = Sprite.Create(picture, new Rect(x0, 0, x1 - x0, picture.height), new Vector2(0, 0.5f), picture.width / _shownWidth);
    }

    private SpriteRenderer Picture(string name, Vector3 leftEdge)
    {
        var renderer = Part(name, null, 2);
        renderer.transform.localPosition = leftEdge;
        return renderer;
    }

    private SpriteRenderer Part(string name, Sprite? sprite, int order)
    {
        var renderer = new GameObject(name).AddComponent<SpriteRenderer>();
        renderer.transform.SetParent(transform, false);
        renderer.sprite = sprite;
        renderer.sortingOrder = SortingOrder + order;
        return renderer;
    }

    private static Sprite Backdrop() => ProceduralSpriteCache.Get(BackdropPicture);

    private static Sprite FrameSprite() => ProceduralSpriteCache.Get(FramePicture);

    private static Sprite SparkleSprite() => ProceduralSpriteCache.Get(SparklePicture);

    /// <summary>Starts painting the board's pictures on workers, for a board sure to show soon (the photo before the finish screen).</summary>
    public static void PaintAhead() => ProceduralSpriteCache.PaintAhead([BackdropPicture, FramePicture, SparklePicture]);

    private static readonly SpriteRecipe BackdropPicture = new("Board/Backdrop", 90, 160, p =>
    {
        p.FillRect(new Rect(0, 0, 90, 160), Paint.Linear(new Vector2(0, 0), new Vector2(0, 160), Palette.Cream, Palette.Blush));
        for (int i = 0; i < 9; i++) p.SoftBrush(new Vector2(10 + i * 37 % 90, 12 + i * 53 % 160), 9, Color.white.WithAlpha(0.5f));
    });

    /// <summary>A white photo frame with a wider lower edge and a soft shadow.</summary>
    private static readonly SpriteRecipe FramePicture = new("Board/Frame", 256, 300, p =>
    {
        p.FillRoundedRect(new Rect(14, 10, 228, 272), 22, Color.white);
        p.FillRoundedRect(new Rect(96, 2, 64, 22), 6, Palette.Butter.WithAlpha(0.9f));
        p.DropShadow(new Vector2(0, 8), 10, Palette.Plum.WithAlpha(0.35f));
    });

    private static readonly SpriteRecipe SparklePicture = new("Board/Sparkle", 96, 96, p =>
    {
        p.FillPolygon([new Vector2(48, 4), new Vector2(58, 38), new Vector2(92, 48), new Vector2(58, 58), new Vector2(48, 92),
            new Vector2(38, 58), new Vector2(4, 48), new Vector2(38, 38)], Palette.Butter);
        p.FillCircle(new Vector2(48, 48), 10, Color.white);
    });
}
