namespace Game.Boot;

/// <summary>
/// A tiny immediate-mode interface drawn over everything: each frame its owner declares buttons and text areas in
/// screen pixels from the top left, and a button answers true in the frame the pointer is released on it after being
/// pressed on it. What was declared is drawn until the next frame declares anew.
/// </summary>
public sealed class ImmediateGui : IScreenSpaceLayer
{
    private sealed record Control(Rect rect, string text, bool isButton);

    private static readonly Color ButtonFill = new(0.2f, 0.2f, 0.2f, 0.85f);
    private static readonly Color ButtonEdge = new(0.75f, 0.75f, 0.75f, 1f);
    private static readonly Color TextAreaFill = new(0f, 0f, 0f, 0.7f);
    private const float EdgeWidth = 2f;

    private readonly Font _font;
    private readonly Texture2D _white;
    private readonly Dictionary<(string text, int size, bool centred, float width), TextBlock> _laidOut = [];
    private readonly List<Control> _controls = [];
    private int _pressedControl = -1;

    public ImmediateGui(Font font)
    {
        _font = font;
        _white = new Texture2D(1, 1) { name = "ImmediateGui white" };
        _white.SetPixel32(0, 0, new Color32(255, 255, 255, 255));
        _white.Apply();
    }

    /// <summary>Drawn over the UI's layers.</summary>
    public int order => 10_000;

    /// <summary>Text size in screen pixels per em.</summary>
    public int fontSize { get; set; } = 24;

    /// <summary>Starts a frame's declarations; a frame that declares nothing shows nothing.</summary>
    public void BeginFrame() => _controls.Clear();

    public bool Button(Rect rect, string text)
    {
        var id = _controls.Count;
        _controls.Add(new Control(rect, text, true));
        var pointer = new Vector2(Input.mousePosition.x, Screen.height - Input.mousePosition.y);
        if (Input.GetMouseButtonDown(0) && rect.Contains(pointer)) _pressedControl = id;
        if (!Input.GetMouseButtonUp(0) || _pressedControl != id) return false;
        _pressedControl = -1;
        return rect.Contains(pointer);
    }

    public void TextArea(Rect rect, string text) => _controls.Add(new Control(rect, text, false));

    /// <summary>The texts on show, for a test to read what a person would see.</summary>
    public IEnumerable<string> ShownTexts => _controls.Select(c => c.text);

    public void EmitScreenCommands(DrawList list, int screenWidth, int screenHeight)
    {
        var toTarget = new Matrix2D(screenWidth / (float)Screen.width, 0, 0, screenHeight / (float)Screen.height, 0, 0);
        foreach (var control in _controls)
        {
            var r = control.rect;
            if (control.isButton)
            {
                Fill(list, toTarget, r, ButtonEdge);
                Fill(list, toTarget, new Rect(r.x + EdgeWidth, r.y + EdgeWidth, r.width - 2 * EdgeWidth, r.height - 2 * EdgeWidth), ButtonFill);
            }
            else
            {
                Fill(list, toTarget, r, TextAreaFill);
            }
            var block = Layout(control.text, control.isButton, r.width);
            var top = control.isButton ? r.y + (r.height - block.extent.height) / 2 - block.extent.y : r.y + EdgeWidth;
            block.Emit(list, toTarget * new Matrix2D(1, 0, 0, 1, r.x + EdgeWidth, top), null, null);
        }
    }

    private TextBlock Layout(string text, bool centred, float width)
    {
        var key = (text, fontSize, centred, width);
        if (_laidOut.TryGetValue(key, out var block)) return block;
        if (_laidOut.Count > 256) _laidOut.Clear();
        var style = new TextStyle(_font, fontSize, centred ? TextAnchor.UpperCenter : TextAnchor.UpperLeft, Color.white, wrap: true);
        return _laidOut[key] = TextLayout.Layout(text, style, new Vector2(width - 2 * EdgeWidth, 0));
    }

    private void Fill(DrawList list, Matrix2D toTarget, Rect r, Color colour) =>
        list.Add(new DrawCommand(_white, new RectInt(0, 0, 1, 1), toTarget * new Matrix2D(1, 0, 0, 1, r.x, r.y), r.size, colour));
}
