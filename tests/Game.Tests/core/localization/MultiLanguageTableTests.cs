/*
 * Checks MultiLanguageTable.Read, which turns tab-separated text into a dictionary from key to the
 * text of one language. The header line picks the column, and the rows below it fill the
 * dictionary. Small inline tables pin down the column choice and the odd rows. The packed game
 * table is then used twice: damaged, to show that reading does not throw, and whole, to show that
 * its translations are complete.
 */
namespace Game.Tests.Core.Localization;

public sealed class MultiLanguageTableTests
{
    private const string ThreeLanguages = "Key\tEnglish\tChineseSimplified\tThai\nID_1\tHello\t你好\tสวัสดี\nID_2\tBye\t再见\tลาก่อน\n";

    /// <summary>
    /// Columns count from zero: Key 0, English 1, ChineseSimplified 2, Thai 3. "Chinese" matches
    /// column 2 because that header begins with it. "German" and "ChineseTraditional" match no
    /// header and fall back to column 2, so they give the same text.
    /// </summary>
    [Theory]
    [InlineData("Thai", "สวัสดี")]
    [InlineData("German", "你好")]
    [InlineData("Chinese", "你好")]
    [InlineData("English", "Hello")]
    [InlineData("ChineseTraditional", "你好")]
    public void The_column_is_the_first_that_begins_with_the_language_else_column_two(string language, string expected)
    {
        var table = MultiLanguageTable.Read(ThreeLanguages, language);

        Assert.Equal(expected, table!["ID_1"]);
    }

    /// <summary>
    /// In order, the rows cover: a written \n becoming a line break; Windows line ends leaving no
    /// trace; blank and one-cell lines being skipped; the first of two equal keys winning; a row
    /// too short for the English column being left out while the next is still read; and a table
    /// with just one language.
    /// </summary>
    public static TheoryData<string, string, string?> Rows => new()
    {
        { "Key\tChineseSimplified\tEnglish\nID_9\tA\\nB\tline\\nbreak\n", "ID_9", "line\nbreak" },
        { "Key\tChineseSimplified\tEnglish\r\nID_9\t甲\tfirst\r\n", "ID_9", "first" },
        { "Key\tChineseSimplified\tEnglish\n\nx\nID_9\t甲\tkept\n", "ID_9", "kept" },
        { "Key\tChineseSimplified\tEnglish\nID_9\t甲\tfirst\nID_9\t乙\tsecond\n", "ID_9", "first" },
        { "Key\tChineseSimplified\tEnglish\nID_8\tshort\nID_9\t甲\tafter\n", "ID_8", null },
        { "Key\tChineseSimplified\tEnglish\nID_8\tshort\nID_9\t甲\tafter\n", "ID_9", "after" },
        { "Key\tEnglish\nID_9\tonly\n", "ID_9", "only" },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Rows_are_read_in_the_english_column(string text, string key, string? expected)
    {
        var table = MultiLanguageTable.Read(text, "English")!;

        Assert.Equal(expected, table.GetValueOrDefault(key));
    }

    /// <summary>
    /// None of these inputs contains a tab, so no line can supply a language column, and the result
    /// is null rather than an empty table.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("\n\n")]
    [InlineData("just one cell per line\nID_1 hello\n")]
    [InlineData("{\"a\":1}")]
    [InlineData("\u0000\u0001\u0002")]
    public void Text_without_a_language_header_is_no_table(string text)
    {
        Assert.Null(MultiLanguageTable.Read(text, "English"));
    }

    [Fact]
    public void Cuts_and_noise_of_the_packed_table_never_throw()
    {
        var packed = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "PackedAssets", "Local", ConfigMgr.MultiLanguageFileName));
        // The fixed seed repeats the same damage on each run, so a failure can be reproduced.
        var random = new Random(7);
        // Cuts the text at every seventh length, starting with the empty text, so cuts fall inside
        // keys, cells and line ends. The result is ignored because a cut table may be null or
        // partial; an exception is what fails the test.
        for (var n = 0; n < packed.Length; n += 7)
            MultiLanguageTable.Read(packed[..n], "English");
        for (var i = 0; i < 200; i++)
        {
            // A fresh copy each round keeps the damage to at most eight characters instead of
            // letting it pile up over 200 rounds. The replacements are mainly the characters that
            // the reader splits on or unescapes.
            var chars = packed.ToCharArray();
            for (var j = 0; j < 8; j++)
                chars[random.Next(chars.Length)] = "\t\n\r\\x"[random.Next(5)];
            MultiLanguageTable.Read(new string(chars), "ChineseSimplified");
        }
    }

    [Fact]
    public void The_packed_table_has_a_chinese_and_an_english_text_for_every_key()
    {
        var packed = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "PackedAssets", "Local", ConfigMgr.MultiLanguageFileName));

        var chinese = MultiLanguageTable.Read(packed, "ChineseSimplified")!;
        var english = MultiLanguageTable.Read(packed, "English")!;

        // One line is taken off for the header. Since a repeated key or a short row adds no entry,
        // either one in the packed table makes the count too low and fails here.
        Assert.Equal(packed.Split('\n').Count(line => line.Trim().Length > 0) - 1, chinese.Count);
        Assert.Equal(chinese.Keys, english.Keys);
        Assert.All(chinese.Values.Concat(english.Values), text => Assert.False(string.IsNullOrWhiteSpace(text)));
        Assert.All(new[] { "ID_1", "ID_15", "ID_46", "ID_165", "ID_186", "ID_211" }, key => Assert.Contains(key, chinese.Keys));
    }
}
