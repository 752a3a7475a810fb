using System.Globalization;

namespace Game.Core;

public static partial class Util
{
    /// <summary>A new texture of the same size, upside down.</summary>
    public static Texture2D VerticalFlipTexture(Texture2D texture)
    {
        var flipped = new Texture2D(texture.width, texture.height, texture.format);
        for (int y = 0; y < texture.height; y++)
            flipped.SetPixels(new RectInt(0, texture.height - 1 - y, texture.width, 1), texture.GetPixels(new RectInt(0, y, texture.width, 1)));
        flipped.Apply();
        return flipped;
    }

    /// <summary>A new texture of the same size, mirrored left to right.</summary>
    public static Texture2D HorizontalFlipTexture(Texture2D texture)
    {
        var flipped = new Texture2D(texture.width, texture.height, texture.format);
        for (int x = 0; x < texture.width; x++)
            flipped.SetPixels(new RectInt(texture.width - 1 - x, 0, 1, texture.height), texture.GetPixels(new RectInt(x, 0, 1, texture.height)));
        flipped.Apply();
        return flipped;
    }

    /// <summary>A sprite over a Base64-encoded PNG or JPEG, pivot in the centre; null for empty or unreadable text.</summary>
    public static Sprite? Base64ToSprite(string? nBase64String)
    {
        if (string.IsNullOrEmpty(nBase64String)) return null;
        try
        {
            var texture = new Texture2D(256, 256);
            if (!texture.LoadImage(Convert.FromBase64String(nBase64String))) throw new FormatException("the bytes are not a PNG or JPEG image");
            return Sprite.Create(texture);
        }
        catch (FormatException e)
        {
            Debug.Log("FromBase64String编译出错！ e:" + e);
            return null;
        }
    }

    /// <summary>The number after the last "_" of a sprite's name, "_true" left out: Icon_3_true gives 3.</summary>
    public static int GetIconNameIndex(Sprite sprite)
    {
        var parts = sprite.name.Replace("_true", "", StringComparison.Ordinal).Split('_');
        return int.Parse(parts[^1], CultureInfo.InvariantCulture);
    }
}
