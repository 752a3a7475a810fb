/*
 * Pins down the exact text of the analytics lines that DaDianMgr writes to the log, the JSON of a
 * user property and the way loose arguments are paired. The lines are read back from the log of a
 * GameTestHost. The constructor selects Dev because Production writes no such lines.
 */
using Game.Services;

namespace Game.Tests.Services;

public sealed class DaDianMgrTests : IDisposable
{
    readonly GameTestHost _game = new();

    public DaDianMgrTests() => AppConst.Environment = AppEnvironment.Dev;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Sees only the newest line, so it is read straight after each event; on an empty log the
    /// index throws.
    /// </summary>
    string LastLine => _game.Host.LogLines[^1].text;

    [Fact]
    public void Each_event_kind_writes_its_one_line()
    {
        // Each event line ends in five places for key and value pairs, and an unused place stays
        // as a bare colon: the three pairs of the click event below leave two.
        DaDianMgr.ShowEvent("banner", "banner", "click");
        Assert.Equal("<Color=#0026FF>ShowEvent</Color>***banner|banner|click|:|:|:|:|:", LastLine);

        DaDianMgr.TaskEvent("adshow", "content", "triger2", "location", "juese");
        Assert.Equal("<Color=#FFFF00>TaskEvent</Color>***adshow|content|triger2|True|location:juese|:|:|:|:", LastLine);

        DaDianMgr.ClickEvent("hlstart", "content", "huli_open", "role", 3, "again", false, "from", 0.5);
        Assert.Equal("<Color=#A100FF>ClickEvent</Color>***hlstart|content|huli_open|role:3|again:False|from:0.5|:|:", LastLine);

        DaDianMgr.PageViewBeginEvent("home", "k", "v");
        Assert.Equal("PageViewBegin***home|k:v|:|:|:|:", LastLine);
        DaDianMgr.PageViewEndEvent("home");
        Assert.Equal("PageViewEnd***home|:|:|:|:|:", LastLine);

        DaDianMgr.SetUserProperty("astc", 1, false);
        Assert.Equal("<Color=#1FFF00>SetUserProperty</Color>***|{\"astc\":1}", LastLine);
    }

    public static TheoryData<string, object?> UserProperties => new()
    {
        { "astc", -1 },
        { "gift_pack", int.MaxValue },
        { "GraphicsDeviceType", "OpenGLCore" },
        { "name", "quote \" back \\ <tag> & 'it' +1 \u00e9t\u00e9 \u82b1\u74e3 \ud83d\udc85 \n tab\t" },
        { "k\u00e9y <\"&\">", "" },
        { "none", null },
        { "ratio", 0.25 },
        { "shown", true },
    };

    [Theory]
    [MemberData(nameof(UserProperties))]
    public void A_user_property_is_written_as_the_serializer_writes_its_map(string key, object? value) =>
        Assert.Equal(System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, object?> { [key] = value }), DaDianMgr.UserPropertyJson(key, value));

    [Fact]
    public void A_release_build_writes_no_analytics_line()
    {
        AppConst.Environment = AppEnvironment.Production;
        // Compared as a count, since the host may have logged lines of its own before.
        int before = _game.Host.LogLines.Count;
        DaDianMgr.ShowEvent("banner", "banner", "click");
        DaDianMgr.OnInit();
        Assert.Equal(before, _game.Host.LogLines.Count);
    }

    [Fact]
    public void The_array_list_keeps_only_complete_pairs()
    {
        // Arguments are read as key, value, key, value. A pair with an empty key or an empty value
        // is dropped, and null comes back when none is left.
        Assert.Null(DaDianMgr.CreateArrayList());
        Assert.Null(DaDianMgr.CreateArrayList("", 1, "empty", ""));
        var map = Assert.Single(DaDianMgr.CreateArrayList("a", 1, "b", "", "c", "x")!);
        Assert.Equal(["a", "c"], map.Keys);
    }
}
