namespace Game.Care.Engine.Painting;

/// <summary>
/// Where a layer's sprite and its brush stamps fall in a painting mask that has 1/S of the texture's resolution.
/// Sprite rectangles are given as the engine keeps them (y from the top of the texture); the formulas measure them
/// from the texture's bottom, as the painting always has, and the mask's rows run from the top.
/// </summary>
internal static class MaskMapping
{
    /// <summary>
    /// The rectangle of mask pixels that one stamp covers. (px, py) is the paint point in the layer's local space
    /// times the draw scale d; the stamp is brushSize times the brush's pixel size, scaled by d / S. Its offset of
    /// half a stamp before and after the division by S is how the brush has always sat under the finger.
    /// </summary>
    public static Rect Stamp(float px, float py, float drawScale, Vector2 brushSize, int brushWidth, int brushHeight,
                             Rect textureRect, int textureHeight, int maskHeight, int scale)
    {
        float w = drawScale * brushSize.x * brushWidth / scale;
        float h = drawScale * brushSize.y * brushHeight / scale;
        float rectBottom = textureHeight - textureRect.yMax;
        float left = (100 * px + textureRect.x + textureRect.width / 2 - w / 2) / scale - w / 2;
        float top = (scale * maskHeight - (100 * py + rectBottom + textureRect.height / 2) + h / 2) / scale - h / 2;
        return new Rect(left, top, w, h);
    }

    /// <summary>The sprite's rectangle in the mask, as measured: rows from the top, like the mask's own.</summary>
    public static Rect SpriteInMask(Rect textureRect, int textureHeight, int maskHeight, int scale)
    {
        float rectBottom = textureHeight - textureRect.yMax;
        return new Rect(textureRect.x / scale, (scale * maskHeight - rectBottom - textureRect.height) / scale,
            textureRect.width / scale, textureRect.height / scale);
    }

    /// <summary>The whole texels of a measured rectangle, as a read-back of it would take them.</summary>
    public static RectInt Texels(Rect rect) => new((int)rect.x, (int)rect.y, (int)rect.width, (int)rect.height);
}
