/*
 * Covers the Util helpers that work on scene objects, animations, textures and sprites. The
 * hierarchy tests share the tree from BuildTree, put together by Child, in which one branch is
 * inactive so that searches that skip inactive nodes differ from listings that include them. Tests
 * whose effect arrives later, such as destruction and number animation, step the GameTestHost
 * before checking the outcome.
 */
namespace Game.Tests.core.util;

public class UtilSceneTests
{
    /// <summary>
    /// Has no behaviour of its own; it is the component whose destruction stops an animation.
    /// </summary>
    private sealed class Holder : MonoBehaviour;

    /// <summary>root / a (a1, a2 / deep), b (inactive, holding "deep" too)</summary>
    private static Transform BuildTree()
    {
        var root = new GameObject("root").transform;
        var a = Child(root, "a");
        Child(a, "a1");
        var a2 = Child(a, "a2");
        Child(a2, "deep");
        var b = Child(root, "b");
        Child(b, "target");
        // Switching off b makes "target" beneath it inactive in the hierarchy, although that
        // node's own flag stays on.
        b.gameObject.SetActive(false);
        return root;
    }

    private static Transform Child(Transform parent, string name)
    {
        var t = new GameObject(name).transform;
        t.SetParent(parent, false);
        return t;
    }

    [Fact]
    public void Children_are_listed_level_by_child_and_found_by_path()
    {
        using var game = new GameTestHost();
        var root = BuildTree();
        // The direct children come first, then the listing of each child in turn: a and b, then
        // a1, a2 and deep from a, then target from b. A pure breadth-first order would put target
        // before deep. Inactive nodes are listed too.
        Assert.Equal(["a", "b", "a1", "a2", "deep", "target"], Util.GetAllChild(root).Select(t => t.name));
        Assert.Equal("deep", Util.Child(root.gameObject, "a/a2/deep")!.name);
        // Peer looks the name up from a sibling, so the path starts at the parent of a.
        Assert.Equal("b", Util.Peer(root.GetChild(0), "b")!.name);
        Assert.Null(Util.Child(root, "a/missing"));
    }

    [Fact]
    public void A_node_is_found_by_name_among_active_ones_only()
    {
        using var game = new GameTestHost();
        var root = BuildTree();
        // The starting node is itself a candidate, not just its descendants.
        Assert.Same(root, Util.FindNodeByName(root, "root"));
        Assert.Equal("deep", Util.FindNodeByName(root, "deep")!.name);
        // The node exists, but under the inactive b, so the search misses it and logs an error
        // naming it.
        Assert.Null(Util.FindNodeByName(root, "target"));
        Assert.Contains(game.Host.LogLines, l => l.type == LogType.Error && l.text == "注意！未找到+ target！！！");
    }

    [Fact]
    public void Clearing_children_destroys_them_at_the_end_of_the_frame()
    {
        using var game = new GameTestHost();
        var root = BuildTree();
        Util.ClearChild(root);
        // Destroyed objects stay attached until the frame ends, so code that counts children right
        // after clearing still sees the old two.
        Assert.Equal(2, root.childCount);
        game.Step();
        Assert.Equal(0, root.childCount);
        Util.ClearChild(null);
    }

    [Fact]
    public void A_number_animation_reports_values_and_ends_whether_completed_or_stopped_by_its_object()
    {
        using var game = new GameTestHost();
        var values = new List<float>();
        int finished = 0;
        Util.AnimateNumber(0, 1, 1f, values.Add, () => finished++, null);
        game.StepSeconds(1.2f);
        Assert.Equal(1, finished);
        Assert.Equal(1f, values[^1], 4);
        // Pairs each value with its successor, so the reported numbers must never fall on the way
        // from 0 to 1.
        Assert.True(values.Zip(values.Skip(1)).All(p => p.Second >= p.First));

        var holder = new GameObject("holder").AddComponent<Holder>();
        // After half of one second out of five the owner is destroyed. The finish callback still
        // fires, taking the count from 1 to 2, and a missing value callback is accepted.
        Util.AnimateNumber(0, 1, 5f, null, () => finished++, holder);
        game.StepSeconds(0.5f);
        EngineObject.Destroy(holder.gameObject);
        game.Step(2);
        Assert.Equal(2, finished);
    }

    [Fact]
    public void Flipped_textures_mirror_rows_or_columns()
    {
        var texture = new Texture2D(3, 2);
        // Each pixel stores its own coordinates in red and green, so after a flip its colour tells
        // where it came from.
        for (int y = 0; y < 2; y++)
            for (int x = 0; x < 3; x++) texture.SetPixel32(x, y, new Color32((byte)x, (byte)y, 0));
        var vertical = Util.VerticalFlipTexture(texture);
        var horizontal = Util.HorizontalFlipTexture(texture);
        for (int y = 0; y < 2; y++)
            for (int x = 0; x < 3; x++)
            {
                // With two rows, row 0 now holds what was row 1; with three columns, column 0
                // holds column 2 and the middle stays put.
                Assert.Equal(new Color32((byte)x, (byte)(1 - y), 0), vertical.GetPixel32(x, y));
                Assert.Equal(new Color32((byte)(2 - x), (byte)y, 0), horizontal.GetPixel32(x, y));
            }
    }

    [Fact]
    public void A_sprite_comes_from_base64_image_text_and_bad_text_gives_null()
    {
        using var game = new GameTestHost();
        var png = new Texture2D(4, 3).EncodeToPNG();
        var sprite = Util.Base64ToSprite(Convert.ToBase64String(png))!;
        Assert.Equal((4, 3), (sprite.texture.width, sprite.texture.height));
        Assert.Equal(new Vector2(0.5f, 0.5f), sprite.pivot);
        // Empty text, text that is not Base64 and valid Base64 that is no image all give null, yet
        // the count below expects a log line for just two of them.
        Assert.Null(Util.Base64ToSprite(""));
        Assert.Null(Util.Base64ToSprite("%%%"));
        Assert.Null(Util.Base64ToSprite(Convert.ToBase64String([1, 2, 3])));
        Assert.Equal(2, game.Host.LogLines.Count(l => l.text.StartsWith("FromBase64String编译出错！ e:")));
    }

    /// <summary>
    /// A closing "_true" is passed over, so both "Card_12" and "Card_12_true" give 12; without that
    /// step the last part would not be a number.
    /// </summary>
    [Theory]
    [InlineData("Icon_3_true", 3)]
    [InlineData("Card_12", 12)]
    [InlineData("Card_12_true", 12)]
    public void An_icon_index_is_the_number_after_the_last_underscore(string name, int index)
    {
        var sprite = Sprite.Create(new Texture2D(1, 1));
        sprite.name = name;
        Assert.Equal(index, Util.GetIconNameIndex(sprite));
    }
}
