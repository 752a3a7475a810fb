using Logic.Global;

namespace Game.Care.Engine.End;

/// <summary>
/// The before-and-after board of a finished level: a soft backdrop over the whole view with two framed pictures, the
/// "before" small and tilted, the "after" larger with sparkles, joined by an arrow. Level comparisons fill it.
/// </summary>
public sealed class ComparisonBoard : MonoBehaviour
{
    /// <summary>Drawn over the level and under the screens.</summary>
    public const int SortingOrder = 200;

    public SpriteRenderer? beforeFrame;
    public SpriteRenderer? afterFrame;

    public bool IsShown { get; private set; }

    /// <summary>Lays the board out over the game camera's view and shows the two pictures; a missing "before" leaves its frame empty.</summary>
    public void Show(Texture2D? before, Texture2D after)
    {
        var camera = GameCamera.Ins;
        var centre = camera.IsAlive() ? camera!.CameraPos : Vector3.zero;
        float height = camera.IsAlive() ? camera!.CameraHeigh : 20;
        float width = camera.IsAlive() ? camera!.CameraWidth : 11.25f;
        transform.position = new Vector3(centre.x, centre.y, 0);

        var backdrop = Part("Backdrop", Backdrop(), 0);
        backdrop.size = new Vector2(width + 1, height + 1);
        float unit = height / 20;
        beforeFrame = Frame("Before", before, new Vector3(-width * 0.22f, unit * 1.6f, 0), width * 0.4f, 6f);
        afterFrame = Frame("After", after, new Vector3(width * 0.2f, -unit * 1.4f, 0), width * 0.5f, -4f);
        var arrow = Part("Arrow", ArrowSprite(), 3);
        arrow.transform.localPosition = new Vector3(width * 0.02f, unit * 2.8f, 0);
        arrow.transform.localRotation = 330f;
        foreach (var (x, y, s) in new[] { (0.43f, 0.06f, 1f), (-0.03f, -0.22f, 0.7f), (0.38f, -0.3f, 0.55f) })
        {
            var sparkle = Part("Sparkle", SparkleSprite(), 4);
            sparkle.transform.localPosition = new Vector3(width * x, height * y, 0);
            sparkle.transform.localScale = new Vector3(s, s, 1);
            sparkle.transform.DOScale(s * 1.25f, 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetLink(sparkle.gameObject);
        }
        IsShown = true;
    }

    /// <summary>Puts a fresh "before" picture of the same size into its frame, for a portrait that moves (a blink).</summary>
    public void ReplaceBefore(Texture2D picture)
    {
        if (beforeFrame?.transform.Find("Picture")?.GetComponent<SpriteRenderer>() is not { sprite: { } old } photo) return;
        photo.sprite = Sprite.Create(picture, new Rect(0, 0, picture.width, picture.height), new Vector2(0.5f, 0.5f), old.pixelsPerUnit);
    }

    private SpriteRenderer Frame(string name, Texture2D? picture, Vector3 position, float width, float angle)
    {
        var frame = Part(name, FrameSprite(), 1);
        float aspect = picture is null ? 1.15f : picture.height / (float)picture.width;
        float border = width * 0.06f;
        frame.size = new Vector2(width + 2 * border, width * aspect + 3.4f * border);
        frame.transform.localPosition = position;
        frame.transform.localRotation = (angle + 360) % 360;
        if (picture is null) return frame;
        var photo = new GameObject("Picture").AddComponent<SpriteRenderer>();
        photo.transform.SetParent(frame.transform, false);
        photo.transform.localPosition = new Vector3(0, border * 0.7f, 0);
        photo.sprite = Sprite.Create(picture, new Rect(0, 0, picture.width, picture.height), new Vector2(0.5f, 0.5f), picture.width / width);
        photo.sortingOrder = SortingOrder + 2;
        return frame;
    }

    private SpriteRenderer Part(string name, Sprite sprite, int order)
    {
        var renderer = new GameObject(name).AddComponent<SpriteRenderer>();
        renderer.transform.SetParent(transform, false);
        renderer.sprite = sprite;
        renderer.sortingOrder = SortingOrder + order;
        return renderer;
    }

    private static Sprite Backdrop() =>
        ProceduralSpriteCache.Get("Board/Backdrop", 90, 160, p =>
        {
            p.FillRect(new Rect(0, 0, 90, 160), Paint.Linear(new Vector2(0, 0), new Vector2(0, 160), Palette.Cream, Palette.Blush));
            for (int i = 0; i < 9; i++) p.SoftBrush(new Vector2(10 + i * 37 % 90, 12 + i * 53 % 160), 9, Color.white.WithAlpha(0.5f));
        });

    /// <summary>A white photo frame with a wider lower edge and a soft shadow.</summary>
    private static Sprite FrameSprite() =>
        ProceduralSpriteCache.Get("Board/Frame", 256, 300, p =>
        {
            p.FillRoundedRect(new Rect(14, 10, 228, 272), 22, Color.white);
            p.FillRoundedRect(new Rect(96, 2, 64, 22), 6, Palette.Butter.WithAlpha(0.9f));
            p.DropShadow(new Vector2(0, 8), 10, Palette.Plum.WithAlpha(0.35f));
        });

    private static Sprite ArrowSprite() =>
        ProceduralSpriteCache.Get("Board/Arrow", 200, 120, p =>
        {
            p.StrokeQuadratic(new Vector2(20, 90), new Vector2(90, 10), new Vector2(165, 60), 18, Palette.DeepRose);
            p.FillPolygon([new Vector2(142, 30), new Vector2(190, 70), new Vector2(132, 84)], Palette.DeepRose);
        });

    private static Sprite SparkleSprite() =>
        ProceduralSpriteCache.Get("Board/Sparkle", 96, 96, p =>
        {
            p.FillPolygon([new Vector2(48, 4), new Vector2(58, 38), new Vector2(92, 48), new Vector2(58, 58), new Vector2(48, 92),
                new Vector2(38, 58), new Vector2(4, 48), new Vector2(38, 38)], Palette.Butter);
            p.FillCircle(new Vector2(48, 48), 10, Color.white);
        });
}
