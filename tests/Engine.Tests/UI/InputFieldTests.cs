/*
 * Checks typing into an input field: focus, editing keys, filters, the caret and the events sent.
 * One helper builds a field with its text and placeholder and records its events in a journal, so
 * the order of changes and endings can be compared as a list. A test must tap the field before it
 * types, because keys reach it only while it is focused. The field covers x 240 to 840 and y 920
 * to 1000.
 */
namespace Engine.Tests.UI;

public class InputFieldTests
{
    private static readonly Vector2 FieldCentre = new(540, 960);

    private static InputField MakeField(UIScene ui, List<string> journal)
    {
        // A font has to be registered for the text to be measured; the box glyphs give it known
        // widths, which the caret test depends on.
        FontLibrary.Register(new Font(new BoxGlyphRasterizer(), "Box"));
        var box = UIScene.Box(ui.Canvas("BaseCanvas"), "field", FieldCentre, new Vector2(600, 80), hittable: false);
        // The box was made without a hit area, so this image is what the pointer hits.
        box.gameObject.AddComponent<Image>();
        var textRect = RectTransform.Create("Text", box.transform);
        // Anchors at both corners with no extra size stretch the text over the whole field, so its
        // left edge is the field's, at x 240.
        textRect.anchorMin = Vector2.zero;
        textRect.anchorMax = Vector2.one;
        textRect.sizeDelta = Vector2.zero;
        var text = textRect.gameObject.AddComponent<Text>();
        var hint = RectTransform.Create("Placeholder", box.transform).gameObject.AddComponent<Text>();
        hint.text = "name";
        var field = box.gameObject.AddComponent<InputField>();
        field.textComponent = text;
        field.placeholder = hint;
        field.onValueChanged.AddListener(v => journal.Add("changed " + v));
        field.onEndEdit.AddListener(v => journal.Add("end " + v));
        // One frame is run so that the field is ready for the first tap or key.
        ui.Host.Step();
        return field;
    }

    [Fact]
    public void A_pressed_field_takes_typed_text_and_backspace_and_ends_on_return()
    {
        using var ui = new UIScene();
        var journal = new List<string>();
        var field = MakeField(ui, journal);
        // Nothing is focused yet, so these keys must leave neither text nor a journal entry.
        ui.Host.Keys.Type("ignored");
        Assert.Equal("", field.text);

        ui.Host.Pointer.Tap(FieldCentre);
        Assert.True(field.isFocused);
        Assert.False(field.placeholder!.enabled);
        ui.Host.Keys.Type("Lí 王");
        ui.Host.Keys.Press(KeyCode.Backspace);
        // Backspace has removed the last character. The arrow steps back over the space and Delete
        // removes it, so x is then added right after "Lí". Moving the caret sends no event.
        ui.Host.Keys.Press(KeyCode.LeftArrow);
        ui.Host.Keys.Press(KeyCode.Delete);
        ui.Host.Keys.Type("x");
        ui.Host.Keys.Press(KeyCode.Return);

        Assert.Equal(new[] { "changed Lí 王", "changed Lí ", "changed Lí", "changed Líx", "end Líx" }, journal);
        Assert.Equal("Líx", field.textComponent!.text);
        Assert.False(field.isFocused);
        ui.Host.Keys.Type("more");
        Assert.Equal("Líx", field.text);
    }

    /// <summary>
    /// A limit of 0 means no limit. The emoji takes two UTF-16 units, so "a😀" already fills a limit
    /// of 3. A minus sign is kept only at the start of a whole number, and the alphanumeric type
    /// drops the accented letter too.
    /// </summary>
    public static TheoryData<InputContentType, int, string, string> Entries => new()
    {
        // content type, character limit, typed, kept
        { InputContentType.Standard, 5, "abcdefg", "abcde" },
        { InputContentType.Standard, 3, "a😀b", "a😀" },
        { InputContentType.IntegerNumber, 0, "-12-3a4", "-1234" },
        { InputContentType.Alphanumeric, 0, "X-1 y_2é", "X1y2" },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void The_content_type_and_the_limit_filter_what_is_typed(InputContentType type, int limit, string typed, string kept)
    {
        using var ui = new UIScene();
        var field = MakeField(ui, new List<string>());
        field.contentType = type;
        field.characterLimit = limit;

        ui.Host.Pointer.Tap(FieldCentre);
        ui.Host.Keys.Type(typed);
        Assert.Equal(kept, field.text);

        // Text set by code must pass through the same filter and limit as typed text.
        field.text = typed;
        Assert.Equal(kept, field.text);
    }

    [Fact]
    public void A_press_elsewhere_ends_editing_and_the_caret_blinks_after_the_text()
    {
        using var ui = new UIScene();
        var journal = new List<string>();
        var field = MakeField(ui, journal);
        ui.Host.Pointer.Tap(FieldCentre);
        ui.Host.Keys.Type("ab");

        var caret = field.textComponent!.transform.Find("Caret")!.GetComponent<Image>()!;
        Assert.True(caret.enabled);
        // The two box glyphs are 48 pixels wide together, counted from the text's left edge at
        // 240.
        Assert.Equal(240 + 48, caret.rectTransform.GetWorldRect().center.x, 2);
        // Half a second without a key is enough to bring the caret into the dark part of its
        // blink.
        ui.Host.StepSeconds(0.5f);
        Assert.False(caret.enabled);

        // This point lies outside the field, so the tap takes the focus away, sends the end event
        // and hides the caret.
        ui.Host.Pointer.Tap(new Vector2(100, 100));
        Assert.False(field.isFocused);
        Assert.Equal("end ab", journal[^1]);
        Assert.False(caret.enabled);
    }
}
