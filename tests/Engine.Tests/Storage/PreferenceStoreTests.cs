/*
 * Checks that PreferenceStore keeps its values through restarts, damaged files and blocked paths.
 * A restart is imitated by opening a new store on the same folder, and LoadedFrom tells whether
 * the values came from the file, the backup or nowhere. Many tests save twice first, because the
 * second save is what leaves the earlier values in the backup. Log lines are caught through sinks
 * shared by the whole process, so each sink is removed in a finally block.
 */
namespace Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "prefs-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Delete throws if the folder does not exist, so one must be there when a test ends.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Opens a store on whatever the folder already holds, sets the values on top and saves.
    /// Calling it with Stars 5 and then 7 leaves 7 in the main file and 5 in the backup.
    /// </summary>
    private PreferenceStore SavedStore(params (string key, int value)[] values)
    {
        var store = new PreferenceStore(_folder);
        foreach (var (k, v) in values) store.SetInt(k, v);
        store.Save();
        return store;
    }

    [Fact]
    public void Every_value_survives_a_restart_in_one_flat_key_space()
    {
        var store = new PreferenceStore(_folder);
        store.SetInt("Stars", 120);
        store.SetFloat("Volume", 0.25f);
        store.SetString("FirstDay", "12/26/2026 09:00:00");
        store.SetString("名字", "小美");
        store.SetInt("Kind", 1);
        // A key has one value of one type: setting the text replaces the number, so GetInt falls
        // back to its default of -1 below.
        store.SetString("Kind", "now text");
        store.Save();

        var reopened = new PreferenceStore(_folder);
        Assert.Equal("file", reopened.LoadedFrom);
        Assert.Equal(120, reopened.GetInt("Stars"));
        Assert.Equal(0.25f, reopened.GetFloat("Volume"));
        Assert.Equal("12/26/2026 09:00:00", reopened.GetString("FirstDay"));
        Assert.Equal("小美", reopened.GetString("名字"));
        Assert.Equal(-1, reopened.GetInt("Kind", -1));
        Assert.Equal("now text", reopened.GetString("Kind"));
        Assert.True(reopened.HasKey("Stars"));
        reopened.DeleteKey("Stars");
        Assert.False(reopened.HasKey("Stars"));
    }

    [Fact]
    public void The_file_is_written_indented_with_its_keys_sorted_and_its_texts_escaped_as_before()
    {
        var store = new PreferenceStore(_folder);
        store.SetString("名字", "小美 <b> \"quoted\"");
        store.SetInt("Stars", 120);
        store.SetInt("Day", -3);
        store.SetFloat("Volume", 0.25f);
        // JSON has no NaN, and the expected text shows it stored as 0.
        store.SetFloat("Broken", float.NaN);
        store.Save();

        var expected = string.Join(System.Environment.NewLine,
            "{", "  \"version\": 1,", "  \"int\": {", "    \"Day\": -3,", "    \"Stars\": 120", "  },",
            "  \"float\": {", "    \"Broken\": 0,", "    \"Volume\": 0.25", "  },",
            "  \"string\": {", "    \"\\u540D\\u5B57\": \"\\u5C0F\\u7F8E \\u003Cb\\u003E \\u0022quoted\\u0022\"", "  }", "}");
        Assert.Equal(expected, File.ReadAllText(Path.Combine(_folder, "prefs.json")));
    }

    public static TheoryData<string> Damage => new() { "truncated", "zero-filled", "garbage", "missing", "wrong shape" };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_falls_back_to_the_backup_without_losing_it(string damage)
    {
        SavedStore(("Stars", 5));
        // The second save pushes 5 into the backup, so a later reading of 5 proves the backup was
        // used.
        SavedStore(("Stars", 7));
        var path = Path.Combine(_folder, PreferenceStore.FileName);
        var good = File.ReadAllBytes(path);
        switch (damage)
        {
            case "truncated": File.WriteAllBytes(path, good[..(good.Length / 2)]); break;
            // Same length as the good file but all zero bytes, so a check of the size alone would
            // not notice.
            case "zero-filled": File.WriteAllBytes(path, new byte[good.Length]); break;
            case "garbage": File.WriteAllText(path, "\u0001\u0002 not json {{{"); break;
            case "missing": File.Delete(path); break;
            // This is valid JSON, but its root is an array instead of an object.
            case "wrong shape": File.WriteAllText(path, "[1, 2, 3]"); break;
        }

        var store = new PreferenceStore(_folder);
        Assert.Equal("backup", store.LoadedFrom);
        Assert.Equal(5, store.GetInt("Stars"));

        // Saving after a fallback must write a good main file again, holding both the rescued 5
        // and the new 3, and a backup must still exist afterwards.
        store.SetInt("Tickets", 3);
        store.Save();
        var again = new PreferenceStore(_folder);
        Assert.Equal("file", again.LoadedFrom);
        Assert.Equal(5, again.GetInt("Stars"));
        Assert.Equal(3, again.GetInt("Tickets"));
        Assert.True(File.Exists(store.BackupPath));
    }

    /// <summary>
    /// Each row is raw JSON for Stars and the int it must read as, with null meaning dropped. Whole
    /// numbers pass even as "13" or 13.0; 13.5 has a fraction, and 2147483648 is one more than an
    /// int can hold.
    /// </summary>
    public static TheoryData<string, int?> WrongValues => new()
    {
        { "\"13\"", 13 }, { "13.0", 13 }, { "13.5", null }, { "null", null }, { "true", null }, { "[]", null },
        { "[13]", null }, { "{}", null }, { "2147483648", null }, { "1e20", null }, { "\"x\"", null },
    };

    /// <summary>One damaged value, in the file and in its backup alike, costs that key alone, for good.</summary>
    [Theory]
    [MemberData(nameof(WrongValues))]
    public void A_value_of_the_wrong_type_is_dropped_alone_and_the_damaged_file_is_kept(string stars, int? read)
    {
        Directory.CreateDirectory(_folder);
        // With three dollar signs only triple braces insert a value, so the JSON's own braces stay
        // literal.
        var damaged = $$$"""{"version": 1, "int": {"Stars": {{{stars}}}, "Tickets": 7}, "float": {"Volume": 0.5}, "string": {"Name": "Ann"}}""";
        var path = Path.Combine(_folder, PreferenceStore.FileName);
        File.WriteAllText(path, damaged);
        // The backup gets the same damage, so it cannot supply a better Stars.
        File.WriteAllText(path + ".bak", damaged);
        var lines = new List<string>();
        void Sink(LogType t, string s) => lines.Add(s);
        Debug.AddSink(Sink);
        PreferenceStore store;
        try
        {
            store = new PreferenceStore(_folder);
        }
        finally
        {
            Debug.RemoveSink(Sink);
        }

        // One bad value does not make the whole file count as damaged, so the backup is not used.
        Assert.Equal("file", store.LoadedFrom);
        Assert.Equal((7, 0.5f, "Ann"), (store.GetInt("Tickets"), store.GetFloat("Volume"), store.GetString("Name")));
        Assert.Equal(read ?? -1, store.GetInt("Stars", -1));
        // A dropped value must be logged once by key, and the text as it was before any save must
        // be kept in exactly one .damaged- file.
        if (read is null)
        {
            Assert.Single(lines, l => l.Contains("\"Stars\"", StringComparison.Ordinal) && l.Contains("dropped", StringComparison.Ordinal));
            Assert.Equal(damaged, File.ReadAllText(Assert.Single(Directory.GetFiles(_folder, PreferenceStore.FileName + ".damaged-*"))));
        }

        store.SetInt("Tickets", 8);
        store.Save();
        store.Save();
        // Reopening after the saves must give the same answer for Stars: 13 where it could be
        // read, otherwise the default of -1.
        var again = new PreferenceStore(_folder);
        Assert.Equal((8, 0.5f, "Ann", read ?? -1), (again.GetInt("Tickets"), again.GetFloat("Volume"), again.GetString("Name"), again.GetInt("Stars", -1)));
    }

    [Fact]
    public void With_both_copies_damaged_the_store_starts_empty_and_says_why()
    {
        SavedStore(("Stars", 5));
        SavedStore(("Stars", 7));
        File.WriteAllText(Path.Combine(_folder, PreferenceStore.FileName), "{");
        File.WriteAllText(Path.Combine(_folder, PreferenceStore.FileName + ".bak"), "");
        var lines = new List<string>();
        void Sink(LogType t, string s) => lines.Add(s);
        Debug.AddSink(Sink);
        try
        {
            var store = new PreferenceStore(_folder);
            // Being empty is a normal state here: the constructor does not throw, and the log
            // gives the explanation.
            Assert.Equal("empty", store.LoadedFrom);
            Assert.False(store.HasKey("Stars"));
        }
        finally
        {
            Debug.RemoveSink(Sink);
        }
        Assert.Contains(lines, l => l.Contains("starting empty"));
    }

    [Fact]
    public void The_host_saves_dirty_values_at_the_end_of_the_frame()
    {
        using (var host = new HeadlessHost(_folder))
        {
            // Setting a value only changes memory; the file appears when the frame ends in Step.
            PlayerPrefs.SetInt("isFirstPlayLevel1", 1);
            Assert.False(File.Exists(Path.Combine(_folder, PreferenceStore.FileName)));
            host.Step();
            Assert.True(File.Exists(Path.Combine(_folder, PreferenceStore.FileName)));
        }
        Assert.Equal(1, new PreferenceStore(_folder).GetInt("isFirstPlayLevel1"));
    }

    /// <summary>The store's own log lines (the sinks are shared, so only lines naming this test's folder count).</summary>
    private List<string> Logged(Action act)
    {
        var lines = new List<string>();
        void Sink(LogType t, string text)
        {
            // The lock guards the list in case log calls arrive from more than one thread.
            if (text.Contains(_folder, StringComparison.Ordinal)) lock (lines) lines.Add(text);
        }
        Debug.AddSink(Sink);
        try
        {
            act();
        }
        finally
        {
            Debug.RemoveSink(Sink);
        }
        return lines;
    }

    /// <summary>
    /// Pairs a state of the folder with the words the load must log. The two "killed" rows imitate
    /// a process that stopped partway through a save.
    /// </summary>
    public static TheoryData<string, string> LoadSources => new()
    {
        { "played", "loaded from the file" },
        { "main damaged", "loaded from the backup" },
        { "new", "start empty: no file yet" },
        { "main is a folder", "loaded from the backup" },
        { "killed while writing the temporary file", "loaded from the file" },
        { "killed between the backup and the swap", "loaded from the backup" },
    };

    [Theory]
    [MemberData(nameof(LoadSources))]
    public void The_load_says_where_the_values_came_from(string folder, string said)
    {
        if (folder != "new")
        {
            SavedStore(("Stars", 5));
            SavedStore(("Stars", 7));
        }
        var path = Path.Combine(_folder, PreferenceStore.FileName);
        if (folder == "main damaged") File.WriteAllText(path, "{");
        // A half-written temporary file lies beside a good main file and must not be taken for it.
        if (folder == "killed while writing the temporary file") File.WriteAllText(path + ".tmp", "{\"int\":{\"Sta");
        // The main file is gone and its newer values sit only under the temporary name, so the
        // load has to turn to the backup.
        if (folder == "killed between the backup and the swap") File.Move(path, path + ".tmp");
        if (folder == "main is a folder")
        {
            File.Delete(path);
            // A folder now holds the main file's name, so the path exists but cannot be read as a
            // file.
            Directory.CreateDirectory(path);
        }

        var lines = Logged(() => _ = new PreferenceStore(_folder));

        Assert.Single(lines, l => l.Contains(said, StringComparison.Ordinal));
    }

    /// <summary>The temporary file or the backup in the way never stops the main file; the main file in the way is said once, however often the game saves.</summary>
    [Theory]
    [InlineData("temporary is a folder", true)]
    [InlineData("backup is a folder", true)]
    [InlineData("no temporary file can be made", true)]
    [InlineData("main is a folder", false)]
    public void A_save_gets_past_what_is_in_its_way_and_says_a_failure_once(string obstacle, bool saved)
    {
        var store = SavedStore(("Stars", 5));
        store.SetInt("Stars", 6);
        // The second save makes sure a backup file exists as well, so every obstacle below
        // replaces a path in a settled folder.
        store.Save();
        var path = Path.Combine(_folder, PreferenceStore.FileName);
        // Lists the paths to block. The store has a second temporary name containing the process
        // id, so both names must be taken before no temporary file can be made.
        string[] blocked = obstacle switch
        {
            "temporary is a folder" => [path + ".tmp"],
            "backup is a folder" => [store.BackupPath],
            "no temporary file can be made" => [path + ".tmp", $"{path}.{Environment.ProcessId}.tmp"],
            _ => [path],
        };
        foreach (var place in blocked)
        {
            if (File.Exists(place)) File.Delete(place);
            // The inner folder keeps the obstacle from being empty, so a plain non-recursive
            // delete cannot clear it away.
            Directory.CreateDirectory(Path.Combine(place, "inside"));
        }

        var lines = Logged(() =>
        {
            for (int i = 0; i < 50; i++)
            {
                store.SetInt("Stars", 100 + i);
                store.Save();
            }
        });

        // The store stays dirty exactly when the main file could not be written, so the values are
        // still waiting to be saved.
        Assert.Equal(!saved, store.IsDirty);
        // The last of the 50 rounds sets 100 + 49 = 149.
        if (saved) Assert.Equal(149, new PreferenceStore(_folder).GetInt("Stars"));
        // At least one line, and at most one per blocked path plus one more: 2 for a single
        // obstacle, 3 for two, though there were 50 saves.
        Assert.InRange(lines.Count, 1, blocked.Length + 1);
        // GetFiles leaves out folders, so the blocking folders do not count; only a forgotten
        // temporary file would fail this.
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp"));
    }

    [Fact]
    public void A_save_that_failed_is_done_by_the_next_save_once_the_way_is_clear()
    {
        var store = SavedStore(("Stars", 5));
        var path = Path.Combine(_folder, PreferenceStore.FileName);
        File.Delete(path);
        Directory.CreateDirectory(path);
        store.SetInt("Stars", 8);
        store.Save();
        Assert.True(store.IsDirty);
        // Waiting holds back the automatic saves only; the direct Save below goes through at once
        // when the path is free.
        Assert.True(store.IsWaitingToRetry, "the end-of-frame saves would hammer the blocked file");

        // This delete is not recursive, so it also needs the failed save to have left nothing
        // inside the folder.
        Directory.Delete(path);
        store.Save();

        Assert.False(store.IsDirty);
        Assert.Equal(8, new PreferenceStore(_folder).GetInt("Stars"));
    }
}
