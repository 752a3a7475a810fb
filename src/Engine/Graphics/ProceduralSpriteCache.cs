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

    public static int Count => Sprites.Count;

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
        Get(key, () =>
        {
            var texture = new Texture2D(width, height) { name = key };
            var store = GeneratedAssetStore.current;
            string stored = $"picture {key} {width}x{height}";
            if (store?.TryLoad(stored, width * height * 4) is { } pixels)
                texture.SetPixels32(texture.Bounds, MemoryMarshal.Cast<byte, Color32>(pixels));
            else
            {
                paint(new PixelPainter(texture));
                store?.Save(stored, MemoryMarshal.AsBytes(texture.RawPixels).ToArray());
            }
            texture.Apply();
            var sprite = Sprite.Create(texture, new Rect(0, 0, width, height), pivot ?? new Vector2(0.5f, 0.5f), pixelsPerUnit);
            sprite.name = key;
            return sprite;
        });

    /// <summary>Forgets every sprite, to free their textures.</summary>
    public static void Clear() => Sprites.Clear();
}
