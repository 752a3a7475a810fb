using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Procedural sprites built once per key and shared afterwards. Builders are code, so the same key always gives
/// the same picture; the cache therefore outlives engine sessions, and tests do not pay for the art twice. With a
/// <see cref="GeneratedAssetStore.current"/> store, painted pictures are also kept on disk and a later run loads them
/// instead of painting.
/// </summary>
public static class ProceduralSpriteCache
{
    private static readonly Dictionary<string, Sprite> Sprites = new();

    /// <summary>Pictures started by <see cref="PaintAhead"/> and not asked for yet; each task says whether it painted (else it loaded).</summary>
    private static readonly Dictionary<string, (SpriteRecipe recipe, Texture2D texture, Task<bool> painted)> Ahead = new();

    /// <summary>The pictures asked for while <see cref="PaintAfter"/> runs its build, left to their painting; null outside it.</summary>
    private static List<Texture2D>? _leftToPaint;

    public static int Count => Sprites.Count;

    /// <summary>
    /// Pictures are painted the first time their pixels are used, not when they are asked for: a host that draws
    /// nothing (a headless play) paints only what its captures show and its rules read. Off by default: a window
    /// draws everything it asks for, better painted side by side ahead of time.
    /// </summary>
    public static bool paintsWhenUsed { get; set; }

    /// <summary>
    /// Set by a host whose frames a player watches (a window): <see cref="PaintAfter"/> leaves the pictures a build
    /// asks for to workers, and a scene's load waits for them over the next frames. Off, builds paint as they ask, so
    /// a host that steps frames as fast as it can (a test) sees each load take the frames it always took.
    /// </summary>
    public static bool paintsAfterBuilds { get; set; }

    public static bool Contains(string key) => Sprites.ContainsKey(key);

    /// <summary>The sprite of that key, built by <paramref name="build"/> the first time.</summary>
    public static Sprite Get(string key, Func<Sprite> build)
    {
        if (Sprites.TryGetValue(key, out var sprite)) return sprite;
        return Sprites[key] = build();
    }

    /// <summary>
    /// The sprite of that key, painted the first time into a new transparent texture of the given size; the
    /// sprite covers the whole texture, and both are named after the key.
    /// </summary>
    public static Sprite Get(string key, int width, int height, Action<PixelPainter> paint, Vector2? pivot = null, float pixelsPerUnit = 100f) =>
        Get(new SpriteRecipe(key, width, height, paint, pivot, pixelsPerUnit));

    /// <summary>The sprite of the recipe, painted the first time.</summary>
    public static Sprite Get(SpriteRecipe recipe) => GetAll([recipe])[0];

    /// <summary>
    /// Starts making the recipes' missing pictures on worker threads and returns at once, so what the next screen
    /// needs is painted while the current one runs; a later <see cref="GetAll"/> of such a key takes the picture,
    /// waiting for it when it is not done yet. Each painting may touch only its own picture.
    /// </summary>
    public static void PaintAhead(IReadOnlyList<SpriteRecipe> recipes)
    {
        if (paintsWhenUsed) return;
        var store = GeneratedAssetStore.current;
        foreach (var r in recipes)
        {
            if (Sprites.ContainsKey(r.key) || Ahead.ContainsKey(r.key)) continue;
            var texture = new Texture2D(r.width, r.height) { name = r.key };
            Ahead[r.key] = (r, texture, Task.Run(() => LoadOrPaint(r, texture, store)));
        }
    }

    /// <summary>
    /// Starts painting on worker threads the pictures a run is sure to read soon, even where pictures are otherwise
    /// painted at their first use (a headless play's client, whose "before" picture is taken as she comes in, painted
    /// while the game starts); the sprites are there at once, and a reader waits for a painting still under way.
    /// </summary>
    public static void PaintSoon(IReadOnlyList<SpriteRecipe> recipes)
    {
        if (!paintsWhenUsed)
        {
            PaintAhead(recipes);
            return;
        }
        foreach (var sprite in GetAll(recipes)) sprite.texture.PaintSoon();
    }

    /// <summary>
    /// Runs <paramref name="build"/> with the new pictures it asks for left unpainted, then starts painting them side
    /// by side on worker threads (a scene's build asks for its pictures one at a time, which painted them one after the
    /// other in its frame). Gives those pictures, for a caller to wait for before it shows them; a reader that comes
    /// first waits for its picture, or paints it itself. Without <see cref="paintsAfterBuilds"/>, where pictures are
    /// painted only when used, and inside another such build, <paramref name="build"/> just runs.
    /// </summary>
    public static IReadOnlyList<Texture2D> PaintAfter(Action build)
    {
        if (!paintsAfterBuilds || paintsWhenUsed || _leftToPaint is not null)
        {
            build();
            return [];
        }
        var left = _leftToPaint = new List<Texture2D>();
        try
        {
            build();
        }
        finally
        {
            _leftToPaint = null;
        }
        foreach (var texture in left) texture.PaintSoon();
        return left;
    }

    /// <summary>Whether every one of <paramref name="pictures"/> is painted (or was loaded).</summary>
    public static bool ArePainted(IReadOnlyList<Texture2D> pictures)
    {
        foreach (var picture in pictures)
            if (picture.PaintsWhenFirstUsed) return false;
        return true;
    }

    private static bool LoadOrPaint(SpriteRecipe r, Texture2D texture, GeneratedAssetStore? store)
    {
        if (store?.TryLoad(StoredName(r), r.width * r.height * 4) is { } pixels)
        {
            texture.SetPixels32(texture.Bounds, MemoryMarshal.Cast<byte, Color32>(pixels));
            return false;
        }
        Paint(r, texture);
        return true;
    }

    private static void Paint(SpriteRecipe r, Texture2D texture)
    {
        // writing the fresh pixels once on this thread maps their memory, so the rows a large shape paints on several
        // threads at once do not queue on the kernel's page-table lock
        texture.PixelArray.AsSpan().Clear();
        r.paint(new PixelPainter(texture));
    }

    /// <summary>
    /// The sprites of a set of recipes, in their order, as <see cref="Get(string, int, int, Action{PixelPainter}, Vector2?, float)"/>
    /// gives them one by one; the ones to paint are painted side by side on worker threads. Each painting may touch
    /// only its own picture.
    /// </summary>
    public static Sprite[] GetAll(IReadOnlyList<SpriteRecipe> recipes)
    {
        var sprites = new Sprite[recipes.Count];
        var store = GeneratedAssetStore.current;
        var toPaint = new List<(int index, Texture2D texture)>();
        var queued = new HashSet<string>();
        for (int i = 0; i < recipes.Count; i++)
        {
            var r = recipes[i];
            if (Sprites.TryGetValue(r.key, out var known)) sprites[i] = known;
            else if (Ahead.Remove(r.key, out var ahead))
            {
                if (ahead.painted.GetAwaiter().GetResult()) store?.Save(StoredName(ahead.recipe), MemoryMarshal.AsBytes(ahead.texture.RawPixels).ToArray());
                sprites[i] = Keep(ahead.recipe, ahead.texture);
            }
            else if (!queued.Contains(r.key))
            {
                var texture = new Texture2D(r.width, r.height) { name = r.key };
                if (paintsWhenUsed || _leftToPaint is not null)
                {
                    texture.PaintWhenFirstUsed(t =>
                    {
                        if (LoadOrPaint(r, t, store)) store?.Save(StoredName(r), MemoryMarshal.AsBytes(t.RawPixels).ToArray());
                    });
                    _leftToPaint?.Add(texture);
                    sprites[i] = Keep(r, texture);
                }
                else if (store?.TryLoad(StoredName(r), r.width * r.height * 4) is { } pixels)
                {
                    texture.SetPixels32(texture.Bounds, MemoryMarshal.Cast<byte, Color32>(pixels));
                    sprites[i] = Keep(r, texture);
                }
                else
                {
                    toPaint.Add((i, texture));
                    queued.Add(r.key);
                }
            }
        }
        if (toPaint.Count == 1) Paint(recipes[toPaint[0].index], toPaint[0].texture);
        else if (toPaint.Count > 1) Parallel.ForEach(toPaint, p => Paint(recipes[p.index], p.texture));
        foreach (var (index, texture) in toPaint)
        {
            store?.Save(StoredName(recipes[index]), MemoryMarshal.AsBytes(texture.RawPixels).ToArray());
            sprites[index] = Keep(recipes[index], texture);
        }
        for (int i = 0; i < sprites.Length; i++)
        {
            // a key given twice is painted once
            sprites[i] ??= Sprites[recipes[i].key];
            LogNameClash(recipes[i], sprites[i]);
        }
        return sprites;
    }

    /// <summary>
    /// A second picture under a key already taken cannot be painted: it would be drawn with the first one's pixels
    /// without a word, so a size that differs from the kept picture's is logged with the key.
    /// </summary>
    private static void LogNameClash(SpriteRecipe r, Sprite kept)
    {
        if ((int)kept.rect.width != r.width || (int)kept.rect.height != r.height)
            Debug.LogError($"{r.key}: asked for at {r.width}x{r.height}, but a {(int)kept.rect.width}x{(int)kept.rect.height} picture already has that name.");
    }

    private static string StoredName(SpriteRecipe r) => $"picture {r.key} {r.width}x{r.height}";

    private static Sprite Keep(SpriteRecipe r, Texture2D texture)
    {
        texture.Apply();
        var sprite = Sprite.Create(texture, new Rect(0, 0, r.width, r.height), r.pivot ?? new Vector2(0.5f, 0.5f), r.pixelsPerUnit);
        sprite.name = r.key;
        return Sprites[r.key] = sprite;
    }

    /// <summary>Forgets every sprite, to free their textures.</summary>
    public static void Clear()
    {
        Sprites.Clear();
        // a picture still being painted ahead finishes into a texture nobody holds
        Ahead.Clear();
    }
}
