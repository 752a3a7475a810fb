/*
 * Builds the picker's page in code in two passes: Build lays out a grey, tappable cell for each
 * candidate, then a coroutine fills the cells as thumbnails decode. PhotoPicker.Open sets
 * Candidates before it calls Build, which reads them to make the cells. Cell i belongs to
 * candidate i, and that shared index is how a finished thumbnail finds its place. Taps go back to
 * the picker through Choose and Cancel, so no choice is stored here.
 */
using System.Collections;

namespace Game.Core;

/// <summary>
/// What the photo picker shows: over everything, a dark page with a close button and a scrolling grid of the pictures,
/// whose thumbnails load one after the other off the main thread. A tap on a picture picks it.
/// </summary>
public sealed class PhotoPickerView : MonoBehaviour
{
    public const int SortingOrder = 100;
    public const int Columns = 3;
    public const int ThumbnailSize = 256;
    public static readonly Vector2 CellSize = new(320, 320);
    public static readonly Vector2 CloseButtonPosition = new(-90, -90);
    private const float GridTop = 200;

    private static readonly Color Backdrop = new(0.1f, 0.08f, 0.1f, 0.92f);
    private static readonly Color CellWaiting = new(0.3f, 0.28f, 0.3f, 1f);
    private static readonly Color CloseColour = new(0.9f, 0.45f, 0.55f, 1f);

    private readonly List<RawImage> _cells = [];

    /// <summary>The cells in the order of the picker's pictures.</summary>
    public IReadOnlyList<RawImage> Cells => _cells;

    public void Build(PhotoPicker picker)
    {
        var root = gameObject.GetOrAddComponent<RectTransform>();
        gameObject.AddComponent<Canvas>().sortingOrder = SortingOrder;
        gameObject.AddComponent<CanvasScaler>();
        Stretch(Child(root, "Backdrop")).gameObject.AddComponent<Image>().color = Backdrop;

        var viewport = Stretch(Child(root, "Pictures"));
        // With stretched anchors sizeDelta adds to the parent's size, so the viewport is 200
        // shorter; lowering its centre by 100 leaves that whole gap at the top, for the close
        // button.
        viewport.sizeDelta = new Vector2(0, -GridTop);
        viewport.anchoredPosition = new Vector2(0, -GridTop / 2);
        viewport.gameObject.AddComponent<RectMask2D>();
        var content = Child(viewport, "Grid");
        // Pinned to the viewport's top edge with a top pivot, so the grid grows downwards as the
        // fitter raises its height to hold the rows.
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(1, 1);
        content.pivot = new Vector2(0.5f, 1);
        var grid = content.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = CellSize;
        grid.spacing = new Vector2(20, 20);
        grid.constraint = GridConstraint.FixedColumnCount;
        // A row needs 3 * 320 + 2 * 20 + 2 * 30 = 1060 units of width.
        grid.constraintCount = Columns;
        grid.padding = new RectOffset(30, 30, 0, 30);
        grid.childAlignment = TextAnchor.UpperCenter;
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        var scroll = viewport.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.horizontal = false;

        foreach (var path in picker.Candidates)
        {
            var cell = Child(content, Path.GetFileName(path));
            var image = cell.gameObject.AddComponent<RawImage>();
            image.color = CellWaiting;
            // Each pass has its own path variable, so each button keeps its own picture.
            cell.gameObject.AddComponent<Button>().onClick.AddListener(() => picker.Choose(path));
            _cells.Add(image);
        }

        var close = Child(root, "Close");
        close.anchorMin = close.anchorMax = new Vector2(1, 1);
        close.sizeDelta = new Vector2(120, 120);
        close.anchoredPosition = CloseButtonPosition;
        close.gameObject.AddComponent<Image>().color = CloseColour;
        close.gameObject.AddComponent<Button>().onClick.AddListener(picker.Cancel);
        // Two bars turned opposite ways form the X; they ignore the pointer, leaving taps to the
        // button's own image.
        foreach (var angle in new[] { 45f, -45f })
        {
            var bar = Child(close, "Cross");
            bar.sizeDelta = new Vector2(80, 12);
            bar.transform.localRotation = angle;
            bar.gameObject.AddComponent<Image>().raycastTarget = false;
        }

        // Started last, because the coroutine indexes _cells.
        StartCoroutine(LoadThumbnails(picker.Candidates));
    }

    private IEnumerator LoadThumbnails(IReadOnlyList<string> paths)
    {
        for (int i = 0; i < paths.Count; i++)
        {
            var load = DesktopGallery.LoadImageAtPath(paths[i], ThumbnailSize);
            yield return new WaitForTask(load);
            // An unreadable picture leaves its cell grey, yet still tappable, and the loop moves
            // on.
            if (load.Result is not { } thumbnail) continue;
            _cells[i].texture = thumbnail;
            // The colour tints the texture, so the waiting grey must give way to white.
            _cells[i].color = Color.white;
            _cells[i].uvRect = CentredSquare(thumbnail.width, thumbnail.height);
        }
    }

    /// <summary>The middle square of a picture, so a cell shows it uncropped on its short side and undistorted.</summary>
    private static Rect CentredSquare(int width, int height)
    {
        // For 400 x 300, share is 0.75 and the rect starts at x 0.125, trimming an eighth from
        // each side; 300 x 400 trims top and bottom alike.
        if (width >= height)
        {
            float share = height / (float)width;
            return new Rect((1 - share) / 2, 0, share, 1);
        }
        float tall = width / (float)height;
        return new Rect(0, (1 - tall) / 2, 1, tall);
    }

    private static RectTransform Child(RectTransform parent, string name) => RectTransform.Create(name, parent.transform);

    private static RectTransform Stretch(RectTransform rect)
    {
        rect.anchorMin = Vector2.zero;
        rect.anchorMax = Vector2.one;
        rect.sizeDelta = Vector2.zero;
        return rect;
    }
}
