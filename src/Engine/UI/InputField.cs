using System.Text;

namespace Engine;

/// <summary>
/// A one-line text entry. A press on it starts editing: typed characters (the frame's <see cref="Input.inputString"/>)
/// go in at the caret if the content type takes them and the character limit leaves room; Backspace and Delete remove
/// the character before and after the caret, the arrows, Home and End move it. Return or a press elsewhere ends
/// editing and tells <see cref="onEndEdit"/>; every change of the text tells <see cref="onValueChanged"/>. The text
/// shows in <see cref="textComponent"/> as typed (colour tags are not read), the <see cref="placeholder"/> while it is
/// empty, and a blinking caret while editing.
/// </summary>
public sealed class InputField : Selectable
{
    private const float CaretBlinkSeconds = 0.5f;
    private const float CaretWidth = 3f;

    private string _text = "";
    private int _caret;
    private Text? _textComponent;
    private Image? _caretImage;
    private float _focusTime;

    public UIEvent<string> onValueChanged { get; } = new();
    public UIEvent<string> onEndEdit { get; } = new();

    public InputContentType contentType { get; set; }

    /// <summary>The most characters (UTF-16 units) the text may have; 0 for no limit.</summary>
    public int characterLimit { get; set; }

    public Graphic? placeholder { get; set; }
    public Color caretColor { get; set; } = new(0.2f, 0.2f, 0.2f, 1f);

    public bool isFocused { get; private set; }

    public Text? textComponent
    {
        get => _textComponent;
        set
        {
            _textComponent = value;
            if (value is not null) value.supportRichText = false;
            Show();
        }
    }

    /// <summary>The text; a text set from code is cut to what the content type and the limit allow.</summary>
    public string text
    {
        get => _text;
        set
        {
            var before = _text;
            SetTextWithoutNotify(value);
            if (_text != before) onValueChanged.Invoke(_text);
        }
    }

    /// <summary>Where new characters go, as a UTF-16 index into the text.</summary>
    public int caretPosition
    {
        get => _caret;
        set => _caret = Math.Clamp(value, 0, _text.Length);
    }

    public void SetTextWithoutNotify(string? value)
    {
        var kept = new StringBuilder();
        foreach (var rune in (value ?? "").EnumerateRunes())
            if (Accepts(rune, kept.Length, kept) && FitsLimit(kept.Length, rune)) kept.Append(rune.ToString());
        _text = kept.ToString();
        _caret = Math.Min(_caret, _text.Length);
        Show();
    }

    public void ActivateInputField()
    {
        if (isFocused || !IsInteractable()) return;
        isFocused = true;
        _caret = _text.Length;
        _focusTime = Time.unscaledTime;
        Show();
    }

    public void DeactivateInputField()
    {
        if (!isFocused) return;
        isFocused = false;
        Show();
        onEndEdit.Invoke(_text);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        ActivateInputField();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        DeactivateInputField();
    }

    protected override void Update()
    {
        if (!isFocused) return;
        if (!IsInteractable() || (Input.GetMouseButtonDown(0) && !PointerIsOnThis()))
        {
            DeactivateInputField();
            return;
        }
        var before = _text;
        int caretBefore = _caret;
        foreach (var rune in Input.inputString.EnumerateRunes())
        {
            if (rune.Value is '\n' or '\r')
            {
                Changed(before, caretBefore);
                DeactivateInputField();
                return;
            }
            if (!Rune.IsControl(rune) && Accepts(rune, _caret, new StringBuilder(_text)) && FitsLimit(_text.Length, rune)) Insert(rune);
        }
        if (Input.GetKeyDown(KeyCode.Backspace) && _caret > 0) RemoveAt(_caret - RuneLengthBefore(_caret));
        if (Input.GetKeyDown(KeyCode.Delete) && _caret < _text.Length) RemoveAt(_caret);
        if (Input.GetKeyDown(KeyCode.LeftArrow) && _caret > 0) _caret -= RuneLengthBefore(_caret);
        if (Input.GetKeyDown(KeyCode.RightArrow) && _caret < _text.Length) _caret += char.IsSurrogatePair(_text, _caret) ? 2 : 1;
        if (Input.GetKeyDown(KeyCode.Home)) _caret = 0;
        if (Input.GetKeyDown(KeyCode.End)) _caret = _text.Length;
        if (Input.GetKeyDown(KeyCode.Return)) DeactivateInputField();
        Changed(before, caretBefore);
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        PlaceCaret();
    }

    private void Changed(string before, int caretBefore)
    {
        if (_caret != caretBefore) _focusTime = Time.unscaledTime;
        if (_text == before) return;
        Show();
        onValueChanged.Invoke(_text);
    }

    private void Insert(Rune rune)
    {
        var s = rune.ToString();
        _text = _text.Insert(_caret, s);
        _caret += s.Length;
    }

    private void RemoveAt(int index)
    {
        int length = char.IsSurrogatePair(_text, index) ? 2 : 1;
        _text = _text.Remove(index, length);
        _caret = index;
    }

    private int RuneLengthBefore(int index) => index >= 2 && char.IsSurrogatePair(_text[index - 2], _text[index - 1]) ? 2 : 1;

    private bool FitsLimit(int length, Rune rune) => characterLimit <= 0 || length + rune.Utf16SequenceLength <= characterLimit;

    private bool Accepts(Rune rune, int at, StringBuilder current) => contentType switch
    {
        InputContentType.IntegerNumber => rune.Value is >= '0' and <= '9'
            ? !(at == 0 && current.Length > 0 && current[0] == '-')
            : rune.Value == '-' && at == 0 && (current.Length == 0 || current[0] != '-'),
        InputContentType.Alphanumeric => rune.Value is >= '0' and <= '9' or >= 'A' and <= 'Z' or >= 'a' and <= 'z',
        _ => !Rune.IsControl(rune),
    };

    private bool PointerIsOnThis()
    {
        var hit = EventSystem.current?.RaycastTopMost(Input.mousePosition);
        return hit is not null && hit.transform.IsChildOf(transform);
    }

    private void Show()
    {
        if (_textComponent.IsAlive()) _textComponent!.text = _text;
        if (placeholder.IsAlive()) placeholder!.enabled = _text.Length == 0 && !isFocused;
    }

    /// <summary>A thin bar after the character before the caret, on the text's line; it blinks while editing.</summary>
    private void PlaceCaret()
    {
        if (!_textComponent.IsAlive() || _textComponent!.activeFont is not { } font)
        {
            if (_caretImage.IsAlive()) _caretImage!.enabled = false;
            return;
        }
        if (!_caretImage.IsAlive())
        {
            var rt = RectTransform.Create("Caret", _textComponent.transform);
            _caretImage = rt.gameObject.AddComponent<Image>();
            _caretImage.raycastTarget = false;
        }
        bool visible = isFocused && (int)((Time.unscaledTime - _focusTime) / CaretBlinkSeconds) % 2 == 0;
        _caretImage!.enabled = visible;
        if (!visible) return;

        var area = _textComponent.rectTransform.rect;
        int size = _textComponent.fontSize;
        int bakeSize = Font.BakeSizeFor(size);
        float k = size / (float)bakeSize, before = 0, all = 0;
        int index = 0;
        foreach (var rune in _text.EnumerateRunes())
        {
            float advance = font.GetGlyph(rune.Value, bakeSize).advance * k;
            if (index < _caret) before += advance;
            all += advance;
            index += rune.Utf16SequenceLength;
        }
        var m = font.metrics;
        float lineHeight = (m.ascender - m.descender) * size;
        var anchor = _textComponent.alignment;
        float x = area.xMin + (area.width - all) * anchor.Horizontal() + before;
        float top = area.yMax - (area.height - lineHeight) * anchor.Vertical();
        var caret = _caretImage.rectTransform;
        caret.anchorMin = caret.anchorMax = new Vector2(0.5f, 0.5f);
        caret.pivot = new Vector2(0.5f, 1f);
        caret.sizeDelta = new Vector2(CaretWidth, lineHeight);
        caret.anchoredPosition = new Vector2(x - area.center.x, top - area.center.y);
        _caretImage.color = caretColor;
    }
}
