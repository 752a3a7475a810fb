using System.Text.RegularExpressions;

namespace Game.Tests;

/// <summary>
/// The rooms' dependencies point one way, read from the sources: the engine names nothing of the game, a care level
/// (or fixture) names nothing of another, the kernel and the care engine name no level (but the one edge the design
/// asks for), the kernel names no screen outside its modules, the screens reach the care engine only from the files
/// the design asks for, the services name no screen, and only start-up itself names the boot room on top; the engine's folders
/// cut apart stay apart. A room is a file's folder; a namespace
/// belongs to the rooms whose files declare it.
/// </summary>
public sealed partial class RoomDirectionTests
{
    private static readonly string Root = RepositoryRoot();
    private static readonly Dictionary<string, string> GameFiles = Sources(Path.Combine(Root, "src", "Game"));
    private static readonly Dictionary<string, HashSet<string>> DeclaredBy = Declarations();

    [Fact]
    public void The_engine_names_nothing_of_the_game()
    {
        var engine = Sources(Path.Combine(Root, "src", "Engine")).Concat(Sources(Path.Combine(Root, "src", "Engine.Raylib")));
        var gameNamespaces = DeclaredBy.Keys.ToHashSet();
        var breaches = engine.SelectMany(file => Mentioned(file.Value).Where(gameNamespaces.Contains).Select(ns => $"{file.Key} -> {ns}"));
        Assert.Empty(breaches);
    }

    [Fact]
    public void A_level_names_nothing_of_another_level()
    {
        var breaches = GameFiles.Where(f => LevelOf(f.Key) is not null).SelectMany(file =>
            Mentioned(file.Value).Where(ns => OwnerLevels(ns) is { Count: > 0 } owners && !owners.Contains(LevelOf(file.Key)!))
                .Select(ns => $"{file.Key} -> {ns}"));
        Assert.Empty(breaches);
    }

    [Fact]
    public void The_kernel_names_no_level()
    {
        var breaches = GameFiles.Where(f => RoomOf(f.Key) == "core").SelectMany(file =>
            Mentioned(file.Value).Where(ns => OwnerLevels(ns).Count > 0).Select(ns => $"{file.Key} -> {ns}"));
        Assert.Empty(breaches);
    }

    /// <summary>The one edge the design asks for: the tools' base reaches level 10's client controller.</summary>
    [Fact]
    public void The_care_engine_names_no_level_but_level_10s_client_for_the_tools_base()
    {
        const string allowedFile = "care/engine/tools/BaseTool.Role10.cs";
        var breaches = GameFiles.Where(f => RoomOf(f.Key) == "care/engine").SelectMany(file =>
            Mentioned(file.Value).Where(ns => OwnerLevels(ns).Count > 0)
                .Where(ns => !(file.Key == allowedFile && ns.StartsWith("Logic.Level10", StringComparison.Ordinal)))
                .Select(ns => $"{file.Key} -> {ns}"));
        Assert.Empty(breaches);
    }

    [Fact]
    public void The_services_name_no_screen()
    {
        var screens = ScreenNamespaces();
        var breaches = GameFiles.Where(f => RoomOf(f.Key) == "services").SelectMany(file =>
            Mentioned(file.Value).Where(screens.Contains).Select(ns => $"{file.Key} -> {ns}"));
        Assert.Empty(breaches);
    }

    /// <summary>
    /// The one edge the design asks for from the kernel up to the screens: its modules open and close them. The rest
    /// of the kernel (the mini-game base, the back key, the UI kit) reaches screens through an interface or the screens' own answers.
    /// </summary>
    [Fact]
    public void The_kernel_names_no_screen_but_from_its_modules()
    {
        var screens = ScreenNamespaces();
        var breaches = GameFiles.Where(f => RoomOf(f.Key) == "core" && !f.Key.StartsWith("core/modules/", StringComparison.Ordinal)).SelectMany(file =>
            Mentioned(file.Value).Where(screens.Contains).Select(ns => $"{file.Key} -> {ns}"));
        Assert.Empty(breaches);
    }

    /// <summary>
    /// The screens' edges down into the care engine that the design asks for: the care HUD, the finish with its
    /// comparison, the capture and the reward screens. No other screen may add one.
    /// </summary>
    [Fact]
    public void The_screens_reach_the_care_engine_only_where_the_design_asks()
    {
        string[] allowed =
        [
            "screens/GameUI.cs", "screens/RoleFinishUI.cs", "screens/CaptureUI.cs", "screens/BaoXiangUI.cs", "screens/BaoXiangAnim.cs",
            "screens/BaoXiang_BoxItem.cs", "screens/DaoJuGetUI.cs", "screens/ZhuanPanUI.cs", "screens/TicketsTips.cs",
        ];
        var careEngine = DeclaredBy.Where(d => d.Value.SetEquals(["care/engine"])).Select(d => d.Key).ToHashSet();
        Assert.Contains("Game.Care.Engine.End", careEngine);
        var breaches = GameFiles.Where(f => RoomOf(f.Key) == "screens" && !allowed.Contains(f.Key)).SelectMany(file =>
            Mentioned(file.Value).Where(careEngine.Contains).Select(ns => $"{file.Key} -> {ns}"));
        Assert.Empty(breaches);
    }

    private static HashSet<string> ScreenNamespaces()
    {
        var screens = DeclaredBy.Where(d => d.Value.SetEquals(["screens"])).Select(d => d.Key).ToHashSet();
        Assert.Contains("Game.Screens", screens);
        return screens;
    }

    /// <summary>
    /// Engine folders share one namespace, so their edges are read from the types each declares: the painted-picture
    /// cache keeps its pictures in a store below both it and the packed files, and the mesh renderers and perspective
    /// cameras keep their own registry, so neither pair names the other both ways.
    /// </summary>
    [Theory]
    [InlineData("Graphics", "Assets")]
    [InlineData("Spatial", "Rendering")]
    public void An_engine_folder_names_no_type_of_the_folder_above_it(string lower, string upper)
    {
        var engine = Sources(Path.Combine(Root, "src", "Engine"));
        var upperTypes = engine.Where(f => f.Key.StartsWith(upper + "/", StringComparison.Ordinal))
            .SelectMany(f => TypeDeclaration().Matches(StringOrComment().Replace(f.Value, " ")).Select(m => m.Groups[1].Value)).ToHashSet();
        Assert.NotEmpty(upperTypes);
        var breaches = engine.Where(f => f.Key.StartsWith(lower + "/", StringComparison.Ordinal)).SelectMany(file =>
            Regex.Matches(StringOrComment().Replace(file.Value, " "), @"\b[A-Z]\w*\b").Select(m => m.Value).Distinct()
                .Where(upperTypes.Contains).Select(type => $"{file.Key} -> {upper}/{type}"));
        Assert.Empty(breaches);
    }

    [Fact]
    public void Only_start_up_names_the_boot_room()
    {
        var boot = DeclaredBy.Where(d => d.Value.SetEquals(["boot"])).Select(d => d.Key).ToHashSet();
        var breaches = GameFiles.Where(f => RoomOf(f.Key) != "boot").SelectMany(file =>
            Mentioned(file.Value).Where(boot.Contains).Select(ns => $"{file.Key} -> {ns}"));
        Assert.Empty(breaches);
    }

    [Fact]
    public void The_reading_finds_the_rooms_it_guards()
    {
        Assert.Contains("level1", DeclaredBy["Logic.Level1"].Select(room => room.Split('/')[^1]));
        Assert.Contains("Logic.Level1", Mentioned("using Logic.Level1;\nvar x = Logic.Level1.HuLiTool.JingHuaTool.Name;"));
        Assert.Contains("Logic.Level1.HuLiTool", Mentioned("var x = Logic.Level1.HuLiTool.JingHuaTool.Name;"));
        Assert.Empty(Mentioned("// using Logic.Level1;\nvar s = \"Logic.Level1.X\";"));
    }

    /// <summary>Levels (care/levels/X) that declare <paramref name="ns"/> alone: a namespace shared with another room is no level's.</summary>
    private static HashSet<string> OwnerLevels(string ns) =>
        DeclaredBy.TryGetValue(ns, out var rooms) && rooms.All(r => r.StartsWith("care/levels/", StringComparison.Ordinal)) ? rooms : [];

    private static string? LevelOf(string file) => RoomOf(file) is var room && room.StartsWith("care/levels/", StringComparison.Ordinal) ? room : null;

    /// <summary>A game file's room: its first folder, care's two (engine, levels/X).</summary>
    private static string RoomOf(string file)
    {
        var parts = file.Split('/');
        if (parts[0] != "care") return parts[0];
        return parts[1] == "levels" ? $"care/levels/{parts[2]}" : "care/engine";
    }

    /// <summary>The game's namespaces, each a declared one or a prefix of it, with the rooms that declare them.</summary>
    private static Dictionary<string, HashSet<string>> Declarations()
    {
        var declared = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        foreach (var (file, text) in GameFiles)
            foreach (Match m in NamespaceDeclaration().Matches(text))
            {
                var name = m.Groups[1].Value;
                if (!declared.TryGetValue(name, out var rooms)) declared[name] = rooms = [];
                rooms.Add(RoomOf(file));
            }
        return declared;
    }

    /// <summary>The declared namespaces a text uses: by a using directive or by a qualified name, outside comments and strings.</summary>
    private static IEnumerable<string> Mentioned(string text)
    {
        var code = StringOrComment().Replace(text, " ");
        var names = DeclaredBy.Keys.Where(ns => Regex.IsMatch(code, $@"(?<![\w.]){Regex.Escape(ns)}(\s*;|\.[A-Za-z_])"));
        return names.ToList();
    }

    private static Dictionary<string, string> Sources(string folder) =>
        Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}"))
            .ToDictionary(f => Path.GetRelativePath(folder, f).Replace('\\', '/'), File.ReadAllText);

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "SalonCare.slnx"))) return dir.FullName;
        throw new InvalidOperationException("Tests run outside the repository.");
    }

    [GeneratedRegex(@"\b(?:class|struct|interface|enum|record)\s+(\w+)")]
    private static partial Regex TypeDeclaration();

    [GeneratedRegex(@"^\s*namespace\s+([\w.]+)", RegexOptions.Multiline)]
    private static partial Regex NamespaceDeclaration();

    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/|@""(?:[^""]|"""")*""|""(?:[^""\\\n]|\\.)*""", RegexOptions.Singleline)]
    private static partial Regex StringOrComment();
}
