/*
 * Checks how a sprite's pixel rectangle, with y down from its top left, maps to local units with y
 * up around the pivot, and that drawing keeps the picture upright.
 */
namespace Engine.Tests.Graphics;

public class SpriteTests
{
    [Theory]
    [InlineData(0.5f, 0.5f, -1f, 0.5f, 1f, -0.5f)]
    [InlineData(0f, 0f, 0f, 1f, 2f, 0f)]
    [InlineData(1f, 1f, -2f, 0f, 0f, -1f)]
    public void QuadSpaceMapsTheRectCornersOntoLocalBoundsAroundThePivot(float px, float py,
                                                                        float topLeftX, float topLeftY, float bottomRightX, float bottomRightY)
    {
        // No scale is given, and 200 x 100 pixels come out as 2 x 1 units, so the default is 100
        // pixels a unit. Pivot (0, 0) is the bottom left: the top left corner then lies at (0, 1).
        var sprite = Sprite.Create(new Texture2D(300, 200), new Rect(50, 40, 200, 100), new Vector2(px, py));

        Assert.Equal(new Vector2(2, 1), sprite.size);
        Assert.Equal(new Vector2(topLeftX, topLeftY), sprite.quadToLocal.MultiplyPoint(Vector2.zero));
        Assert.Equal(new Vector2(bottomRightX, bottomRightY), sprite.quadToLocal.MultiplyPoint(new Vector2(200, 100)));
        Assert.Equal(Rect.MinMax(topLeftX, bottomRightY, bottomRightX, topLeftY), sprite.bounds);
    }

    [Fact]
    public void DrawSpriteShowsItUprightWhenTheCameraFlipsY()
    {
        var texture = new Texture2D(2, 2) { filterMode = FilterMode.Point };
        texture.SetPixel32(0, 0, new Color32(255, 0, 0, 255));
        var sprite = Sprite.Create(texture, new Rect(0, 0, 2, 2), new Vector2(0.5f, 0.5f), pixelsPerUnit: 2);
        var target = new Texture2D(8, 8);
        // World (y up, 1 unit = 2 px) centred on the target.
        var worldToPixels = new Matrix2D(2, 0, 0, -2, 4, 4);

        // The top left corner, local (-0.5, 0.5), lands at x 2 * -0.5 + 4 = 3 and y -2 * 0.5 + 4 =
        // 3.
        SoftwareRasterizer.DrawSprite(target, sprite, worldToPixels, Color.white);

        // The sprite spans pixels 3..4 on both axes; its top-left texel lands top-left.
        Assert.Equal(new Color32(255, 0, 0, 255), target.GetPixel32(3, 3));
        Assert.Equal(0, target.GetPixel32(3, 4).r);
    }

    [Fact]
    public void RectOutsideTheTextureIsRefused()
    {
        var texture = new Texture2D(10, 10);
        // The rectangle would end at x 5 + 6 = 11 in a texture 10 wide.
        Assert.Throws<ArgumentOutOfRangeException>(() => Sprite.Create(texture, new Rect(5, 5, 6, 2), Vector2.zero));
    }
}
