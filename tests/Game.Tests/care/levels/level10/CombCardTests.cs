/*
 * Checks the crown combing step of care level 10: which comb picture the crown's skeleton uses
 * after a card is picked, and what is drawn while the crown fades in. Both tests enter straight at
 * the step and wait for a visible state before reading the role. Pictures are matched by texture
 * or by mean colour, using the two helpers at the end of the class.
 */
using Game.Care.Engine.Autoplay;
using Logic.Level10;
using Logic.Level10.HuLiTool;

namespace Game.Tests.care.levels.level10;

public class CombCardTests
{
    /// <summary>Comb card 1 keeps the crown's own comb; another card shows the comb picture named with its two-digit number.</summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    public void The_picked_comb_is_the_one_the_crown_strokes_with(int cardIndex, int comb)
    {
        using var c = new Level10Session();
        var tool = c.StartAt<ShuTouDingTool>();
        Assert.Equal(Level10IconAtlas.CombNumbers.Length, tool.allIcon.Count);
        Assert.Null(new ChooseCard(nameof(ShuTouDingTool), cardIndex).Play(c.Hands, tool));
        // The slide guide appears once the crown is ready for combing, so the slot is read after
        // the choice has taken effect.
        Assert.True(c.Hands.WaitUntil(() => Level10Session.Role.objTouDingUpSlideGuide!.activeSelf, 5));
        var slot = Level10Session.Role.spTouDing!.Skeleton.FindSlot(TouDingSkeleton.Comb)!;
        var region = Assert.IsType<RegionAttachment>(slot.Attachment);
        // Comb 1 must use the very same texture; for other combs the mean colours are compared,
        // which does not require one texture object.
        if (comb == 1) Assert.Equal(Level10ToolArt.Comb(1).texture, region.Sprite?.texture);
        else Assert.Equal(Opaque(tool.CombPicture(comb)!), Opaque(region.Sprite!.texture), new ColourClose());
        Assert.Contains("_" + comb.ToString("00"), tool.CombPicture(comb)!.name);
    }

    /// <summary>The crown fades in over her front view: nothing of the front, her flakes neither, is drawn over it.</summary>
    [Fact]
    public void Nothing_of_her_front_view_shows_over_the_crown_fading_in()
    {
        using var c = new Level10Session();
        c.StartAt<ShuTouDingTool>();
        var role = Level10Session.Role;
        var crown = role.spTouDing!;
        // Strictly between 0 and 1 catches the fade halfway, when anything drawn above the crown
        // would show.
        Assert.True(c.Hands.WaitUntil(() => crown.gameObject.activeInHierarchy && crown.Skeleton.A is > 0 and < 1, 10), "the crown never faded in");
        // An equal sorting order counts as over too, since it does not guarantee that the crown is
        // drawn on top.
        var over = role.spZhengMian!.GetComponentsInChildren<Renderer>()
            .Where(r => r.isActiveAndEnabled && r.sortingOrder >= crown.skeletonRenderer.sortingOrder).Select(r => r.name);
        Assert.Empty(over);
    }

    /// <summary>The mean colour of a picture's opaque pixels.</summary>
    private static Color Opaque(Texture2D texture)
    {
        // Transparent and soft edge pixels are left out so they do not shift the mean; a picture
        // with no opaque pixel makes Average throw.
        var pixels = texture.GetPixels().Where(p => p.a > 0.9f).ToList();
        return new Color(pixels.Average(p => p.r), pixels.Average(p => p.g), pixels.Average(p => p.b), 1);
    }

    private sealed class ColourClose : IEqualityComparer<Color>
    {
        /// <summary>
        /// Each channel may differ by less than 0.03, and alpha is ignored.
        /// </summary>
        public bool Equals(Color a, Color b) => Math.Abs(a.r - b.r) < 0.03f && Math.Abs(a.g - b.g) < 0.03f && Math.Abs(a.b - b.b) < 0.03f;
        /// <summary>
        /// Colours that count as equal must share a hash, and with a tolerance a constant ensures
        /// that.
        /// </summary>
        public int GetHashCode(Color c) => 0;
    }
}
