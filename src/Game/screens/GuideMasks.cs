namespace Game.Screens;

/// <summary>
/// What the guide panels share: the grey backdrop laid around a hole over what they point at, the soft glow over the
/// hole (their masks), and the highlight: the guide's material on a pointed-at object's picture and text.
/// </summary>
public static class GuideMasks
{
    /// <summary>How far the hole reaches past what it shows.</summary>
    public const float HoleMargin = 16;

    /// <summary>The material a highlighted picture or text is drawn with.</summary>
    public static Material TopImage() => new(ShaderKind.Default, "GuideTopImage") { color = Color.white };

    /// <summary>Gives each object's picture and text <paramref name="material"/>; null takes the highlight away.</summary>
    public static void Highlight(IEnumerable<GameObject> objects, Material? material)
    {
        foreach (var obj in objects)
        {
            if (!obj.IsAlive()) continue;
            if (obj.GetComponent<Image>() is { } image) image.material = material;
            if (obj.GetComponent<Text>() is { } text) text.material = material;
        }
    }

    public static void SetActive(IEnumerable<GameObject> objects, bool active)
    {
        foreach (var obj in objects)
            if (obj.IsAlive()) obj.SetActive(active);
    }

    /// <summary>Four shade panels (left, right, below, above) and the glow: the backdrop and mask of one guide, hidden.</summary>
    public static (GameObject[] greyBackground, List<GameObject> spriteMasks) Build(Transform root)
    {
        var grey = new GameObject[4];
        string[] names = ["GreyLeft", "GreyRight", "GreyBelow", "GreyAbove"];
        for (int i = 0; i < grey.Length; i++)
        {
            var panel = UIKit.Box(names[i], root, Vector2.zero, Vector2.zero);
            UIKit.Picture(panel, null, Palette.Shade, takesTouches: true);
            grey[i] = panel.gameObject;
            grey[i].SetActive(false);
        }
        var glow = UIKit.Box("HoleGlow", root, Vector2.zero, Vector2.zero);
        UIKit.Picture(glow, UIShapes.Panel, Palette.Butter.WithAlpha(0.15f), sliced: true);
        glow.gameObject.SetActive(false);
        return (grey, [glow.gameObject]);
    }

    /// <summary>The part of the screen <paramref name="objects"/> cover, in <paramref name="root"/>'s space; null when none is alive.</summary>
    public static Rect? Covered(RectTransform root, IEnumerable<GameObject> objects)
    {
        var corners = new Vector3[4];
        Rect? covered = null;
        foreach (var obj in objects)
        {
            if (!obj.IsAlive() || obj.GetComponent<RectTransform>() is not { } rect) continue;
            rect.GetWorldCorners(corners);
            foreach (var corner in corners)
            {
                var local = (Vector2)root.transform.InverseTransformPoint(corner);
                covered = covered is { } r ? Rect.MinMax(MathF.Min(r.xMin, local.x), MathF.Min(r.yMin, local.y), MathF.Max(r.xMax, local.x), MathF.Max(r.yMax, local.y))
                    : new Rect(local.x, local.y, 0, 0);
            }
        }
        return covered;
    }

    /// <summary>Lays the backdrop around <paramref name="hole"/> (grown by the margin) over the whole of <paramref name="root"/>, and the glow over it.</summary>
    public static void CutHole(RectTransform root, GameObject[] greyBackground, List<GameObject> spriteMasks, Rect hole)
    {
        var all = root.rect;
        var h = Rect.MinMax(MathF.Max(all.xMin, hole.xMin - HoleMargin), MathF.Max(all.yMin, hole.yMin - HoleMargin),
            MathF.Min(all.xMax, hole.xMax + HoleMargin), MathF.Min(all.yMax, hole.yMax + HoleMargin));
        Rect[] parts =
        [
            Rect.MinMax(all.xMin, all.yMin, h.xMin, all.yMax),
            Rect.MinMax(h.xMax, all.yMin, all.xMax, all.yMax),
            Rect.MinMax(h.xMin, all.yMin, h.xMax, h.yMin),
            Rect.MinMax(h.xMin, h.yMax, h.xMax, all.yMax),
        ];
        for (int i = 0; i < greyBackground.Length && i < parts.Length; i++) Place(greyBackground[i], parts[i]);
        foreach (var mask in spriteMasks) Place(mask, h);
    }

    private static void Place(GameObject obj, Rect area)
    {
        var rect = obj.GetComponent<RectTransform>()!;
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 0.5f);
        rect.sizeDelta = new Vector2(MathF.Max(0, area.width), MathF.Max(0, area.height));
        rect.anchoredPosition = area.center;
    }

    /// <summary>Moves <paramref name="frame"/> onto <paramref name="target"/> and gives it the target's size with a margin.</summary>
    public static void MoveOnto(RectTransform frame, GameObject? target)
    {
        if (!target.IsAlive() || frame.transform.parent?.GetComponent<RectTransform>() is not { } root || Covered(root, [target!]) is not { } area) return;
        Place(frame.gameObject, new Rect(area.x - HoleMargin, area.y - HoleMargin, area.width + 2 * HoleMargin, area.height + 2 * HoleMargin));
    }

    /// <summary>A guide's frame around what it points at: a gold rim, touches going through.</summary>
    public static RectTransform Frame(Transform root)
    {
        var frame = UIKit.Box("GuideFrame", root, Vector2.zero, new Vector2(200, 200));
        UIKit.Picture(frame, UIShapes.Pill, Palette.Gold.WithAlpha(0.3f), sliced: true);
        return frame;
    }
}
