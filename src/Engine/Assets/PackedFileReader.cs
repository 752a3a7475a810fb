namespace Engine;

/// <summary>
/// Turns the bytes of a packed file into the asset type asked for: text and data, textures and sprites (PNG or JPEG),
/// and sound clips. Object templates, atlases and other built content come only from registered builders.
/// </summary>
internal static class PackedFileReader
{
    /// <summary>The asset, or null with <paramref name="error"/> saying why.</summary>
    public static object? Read(Type type, string path, byte[] bytes, out string? error)
    {
        error = null;
        var name = Path.GetFileNameWithoutExtension(path);
        if (type == typeof(Texture2D) || type == typeof(Texture) || type == typeof(Sprite))
        {
            var texture = new Texture2D(1, 1) { name = name };
            if (!texture.LoadImage(bytes))
            {
                error = "is not a PNG or JPEG image";
                return null;
            }
            if (type != typeof(Sprite)) return texture;
            var sprite = Sprite.Create(texture);
            sprite.name = name;
            return sprite;
        }
        if (type == typeof(AudioClip))
        {
            var clip = AudioClip.FromFile(name, bytes);
            if (clip is null) error = "is not a sound file the engine can play";
            return clip;
        }
        if (type.IsAssignableFrom(typeof(TextAsset))) return new TextAsset(name, bytes);
        error = $"cannot be read from a file as {type.Name}";
        return null;
    }
}
