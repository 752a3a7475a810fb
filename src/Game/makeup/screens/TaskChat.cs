namespace Game.MakeUp;

/// <summary>
/// Reads the brief's tagged lines: in the opening "&lt;S&gt;" is a system bubble and "&lt;P&gt;" a client line; in the
/// task's wording "&lt;M&gt;" is a client line and "&lt;P&gt;" the photo of the task's background. Any other tag is skipped.
/// </summary>
public static class TaskChat
{
    public const string SystemTag = "<S>", ClientTag = "<M>", PhotoTag = TaskDataModel.PhotoTag;
    private const int TagLength = 3;

    public static List<ChatLine> Lines(IEnumerable<string> opening, IEnumerable<string> wording, int bgIndex)
    {
        var lines = new List<ChatLine>();
        foreach (var line in opening)
        {
            if (line.StartsWith(SystemTag, StringComparison.Ordinal)) lines.Add(new ChatLine(ChatLineKind.System, line[TagLength..]));
            else if (line.StartsWith(PhotoTag, StringComparison.Ordinal)) lines.Add(new ChatLine(ChatLineKind.Client, line[TagLength..]));
        }
        foreach (var line in wording)
        {
            if (line.StartsWith(ClientTag, StringComparison.Ordinal)) lines.Add(new ChatLine(ChatLineKind.Client, line[TagLength..]));
            else if (line.StartsWith(PhotoTag, StringComparison.Ordinal)) lines.Add(new ChatLine(ChatLineKind.Photo, bgIndex.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        }
        return lines;
    }

    /// <summary>The text id of a client's name in the chat's title.</summary>
    public static string NameId(string role) => role switch
    {
        "juese_02" => "ID_154",
        "juese_04" => "ID_155",
        "juese_11" => "ID_156",
        "juese_13" => "ID_157",
        "juese_14" => "ID_158",
        "juese_15" => "ID_159",
        "juese_16" => "ID_160",
        "juese_18" => "ID_161",
        "juese_20" => "ID_162",
        "juese_24" => "ID_163",
        "juese_38" => "ID_203",
        _ => "",
    };
}
