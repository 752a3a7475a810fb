/*
 * Checks the helpers for nodes: hiding by scale, lookup by child path, click binding, single
 * coordinates and collider contacts, and also the letter spacing of a text. Tests of plain nodes
 * build them in a bare GameTestHost. The two click tests start a whole ModuleSession, because they
 * need its canvases and audio manager, and one of them its pointer.
 */
using Core.Extension;
using Game.Tests.core.modules;

namespace Game.Tests.core.ui;

public class NodeExtensionTests
{
    private sealed class Marker : MonoBehaviour;

    [Fact]
    public void Hiding_collapses_the_scale_and_showing_restores_exactly_one()
    {
        using var game = new GameTestHost();
        var node = new GameObject("node").transform;
        // The scale starts at a half to show that it is not remembered: it goes from 0.5 to 0 on
        // hiding and to 1 on showing.
        node.localScale = new Vector3(0.5f, 0.5f, 1);
        node.SetHide();
        Assert.Equal(Vector3.zero, node.localScale);
        // Hiding leaves the object active, so code that asks activeSelf still sees a hidden node
        // as on.
        Assert.True(node.gameObject.activeSelf);
        node.gameObject.SetShowState(true);
        Assert.Equal(Vector3.one, node.localScale);
    }

    [Fact]
    public void Components_are_found_by_child_path_and_what_is_missing_is_logged()
    {
        using var game = new GameTestHost();
        var root = new GameObject("root");
        var child = new GameObject("child");
        child.transform.SetParent(root.transform, false);
        var marker = child.AddComponent<Marker>();

        Assert.Same(marker, root.GetCom<Marker>("child"));
        Assert.Null(root.GetCom<Marker>(""));
        // This check has to come before the failing lookups below, which add to the same log. Up
        // to here an empty path has given null without an error.
        Assert.DoesNotContain(game.Host.LogLines, l => l.type == LogType.Error);
        Assert.Null(root.transform.GetCom<Image>("child"));
        // The message names the node that was asked, "root", not the child that lacks the
        // component.
        Assert.Contains(game.Host.LogLines, l => l.text == "root not Engine.Image component!");
        Assert.Null(root.GetCom<Marker>("nowhere"));
        Assert.Contains(game.Host.LogLines, l => l.text.Contains("root has no child nowhere"));
    }

    [Fact]
    public void A_bare_node_becomes_clickable_and_a_click_plays_the_quiet_click_sound()
    {
        using var s = new ModuleSession();
        var canvas = ModuleSession.UI.uiCanvasDic[EUIType.MiddleCanvas];
        var bare = RectTransform.Create("bare", canvas);
        bare.sizeDelta = new Vector2(300, 300);
        int clicks = 0;
        bare.gameObject.BindEvent(() => clicks++);
        // A bare node has no graphic for the pointer to hit, so binding adds an empty raycast
        // target beside the button. The node with an Image further down already has one and gets
        // none.
        Assert.NotNull(bare.GetComponent<EmptyRaycast>());
        Assert.NotNull(bare.GetComponent<Button>());
        s.Tap(bare);
        Assert.Equal(1, clicks);
        Assert.True(s.StepUntil(() => AudioMgr.Ins.WorkingSources.Any(w => w.clip?.name == "btnClick"), 30));
        // The source's volume is the product of the click's own volume and the player's sound
        // volume, compared to four decimal places.
        Assert.Equal(NodeExtension.ClickVolume * AudioMgr.Ins.SoundVolume, AudioMgr.Ins.WorkingSources.First(w => w.clip?.name == "btnClick").volume, 4);

        var pictured = RectTransform.Create("pictured", canvas);
        pictured.gameObject.AddComponent<Image>();
        pictured.gameObject.BindEvent(null);
        Assert.Null(pictured.GetComponent<EmptyRaycast>());
        // A null action is accepted just above, but a null button is refused. The cast picks the
        // overload for buttons.
        Assert.Throws<ArgumentNullException>(() => ((Button?)null).BindEvent(null));
    }

    [Fact]
    public void With_sound_effects_off_a_bound_button_acts_silently()
    {
        using var s = new ModuleSession();
        SetDataModel.AudioEffectOn = false;
        try
        {
            var button = RectTransform.Create("b", ModuleSession.UI.uiCanvasDic[EUIType.MiddleCanvas]).gameObject.AddComponent<Button>();
            int clicks = 0;
            button.BindEvent(() => clicks++);
            button.onClick.Invoke();
            s.Step(5);
            Assert.Equal(1, clicks);
            Assert.DoesNotContain(AudioMgr.Ins.WorkingSources, w => w.clip?.name == "btnClick");
        }
        finally
        {
            // The switch is static, so without this a failed assertion would leave the sound off
            // for later tests.
            SetDataModel.AudioEffectOn = true;
        }
    }

    [Fact]
    public void Single_coordinates_change_alone()
    {
        using var game = new GameTestHost();
        var parent = new GameObject("p").transform;
        // With the parent at x = 10 the node starts at world x = 11, so local and world setters
        // give different results. SetLocalY leaves the local x at 1, while SetX(20) sets the world
        // x and not the local one.
        parent.position = new Vector3(10, 0, 0);
        var t = new GameObject("t").transform;
        t.SetParent(parent, false);
        t.localPosition = new Vector3(1, 2, 3);
        t.SetLocalY(5);
        Assert.Equal(new Vector3(1, 5, 3), t.localPosition);
        t.SetX(20);
        Assert.Equal(new Vector3(20, 5, 3), t.position);
        t.SetXZ(0, 7);
        Assert.Equal(new Vector3(0, 5, 7), t.position);
    }

    [Fact]
    public void Contacts_are_at_most_fifty_and_a_missing_collider_has_none()
    {
        using var game = new GameTestHost();
        Assert.Null(((Collider2D?)null).GetAllContacts());
        var centre = new GameObject("centre").AddComponent<CircleCollider2D>();
        centre.radius = 1;
        // All sixty circles lie at the origin and overlap the centre one. That is more than the
        // buffer holds, so the list is cut to the buffer's size.
        for (int i = 0; i < 60; i++) new GameObject("other" + i).AddComponent<CircleCollider2D>().radius = 1;
        // Physics needs a step before it knows of the contacts.
        game.Step();
        Assert.Equal(NodeExtension.ContactBufferSize, centre.GetAllContacts()!.Count);
    }

    /// <summary>
    /// With a spacing of 2, three characters shift by 0, 2 and 4, which widens the line by 4. Left
    /// alignment keeps these shifts, centring takes off half the widening (-2, 0, 2), and right
    /// alignment takes off all of it (-4, -2, 0).
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.MiddleCenter, -2f, 0f, 2f)]
    [InlineData(TextAnchor.UpperLeft, 0f, 2f, 4f)]
    [InlineData(TextAnchor.LowerRight, -4f, -2f, 0f)]
    public void Letter_spacing_moves_each_character_by_its_place_and_keeps_the_alignment(TextAnchor alignment, float a, float b, float c)
    {
        using var game = new GameTestHost();
        var go = new GameObject("label");
        var text = go.AddComponent<Text>();
        text.alignment = alignment;
        var spacing = go.AddComponent<TextSpacing>();
        spacing.fSpacing = 2;
        var glyph = new Glyph('a', new Texture2D(1, 1), new RectInt(0, 0, 1, 1), 0, 0, 1, 24);
        var glyphs = new List<GlyphQuad> { new(glyph, new Vector2(0, 0), Vector2.one, Color.white), new(glyph, new Vector2(10, 0), Vector2.one, Color.white), new(glyph, new Vector2(20, 0), Vector2.one, Color.white) };
        spacing.ModifyGlyphs(text, glyphs);
        Assert.Equal([a, 10 + b, 20 + c], glyphs.Select(g => g.position.x));
        // The list is changed in place, so it still holds the moved positions. Zero spacing must
        // leave them as they are, neither undoing the shift nor repeating it.
        spacing.fSpacing = 0;
        spacing.ModifyGlyphs(text, glyphs);
        Assert.Equal([a, 10 + b, 20 + c], glyphs.Select(g => g.position.x));
    }
}
