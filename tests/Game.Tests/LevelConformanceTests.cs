/*
 * Reads the levels in two ways: as source text under the repository folder, searched with regular
 * expressions, and as types of the built game, found by reflection. Most tests gather their
 * breaches as strings and assert that the list is empty, so one failure names every offender.
 * Since an empty list would also result from finding nothing, some checks test the reading itself:
 * the level count, sample literals for NodePaths and a least number of picture sets.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Game.Care.Engine.Art;
using Game.Care.Engine.Roles;
using Game.Care.Engine.Steps;

namespace Game.Tests;

/// <summary>
/// Every care level keeps the one shape the room map's recipe gives, read from the sources and the built game: its
/// nodes named once in its LevelNNodes, no node path typed in a play script or a level's tests, its step manager and
/// client controller in their namespaces, a person client's skeleton started from the kit's layout, and no two rooms
/// painting under one picture prefix.
/// </summary>
public sealed partial class LevelConformanceTests
{
    /// <summary>
    /// Static fields are set in the order written, so this one must stay above LevelsFolder, which
    /// is built from it.
    /// </summary>
    private static readonly string Root = RepositoryRoot();
    private static readonly string LevelsFolder = Path.Combine(Root, "src", "Game", "care", "levels");
    private static readonly Assembly GameAssembly = typeof(BaseStepMgr).Assembly;

    public static TheoryData<int> Levels()
    {
        var levels = new TheoryData<int>();
        foreach (var n in LevelNumbers()) levels.Add(n);
        return levels;
    }

    [Fact]
    public void The_reading_finds_the_ten_levels() => Assert.Equal(Enumerable.Range(1, 10), LevelNumbers());

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_names_its_nodes_in_its_nodes_class(int level)
    {
        var file = Path.Combine(LevelsFolder, $"level{level}", $"Level{level}Nodes.cs");
        Assert.True(File.Exists(file), $"level {level} has no Level{level}Nodes.cs");
        // A plain text match: the words must stand together in this order, so a modifier between
        // "static" and "class" would fail it.
        Assert.Contains($"static class Level{level}Nodes", File.ReadAllText(file));
    }

    [Fact]
    public void Play_scripts_and_level_tests_hold_no_node_paths()
    {
        // Play scripts are taken at any depth, but the filter keeps only files below a levelN
        // folder; one lying directly in the levels folder is not read. Backslashes are turned so
        // the pattern works on Windows as well.
        var files = Directory.EnumerateFiles(LevelsFolder, "*PlayScript.cs", SearchOption.AllDirectories)
            .Concat(Directory.EnumerateFiles(Path.Combine(Root, "tests", "Game.Tests", "care", "levels"), "*.cs", SearchOption.AllDirectories))
            .Where(f => Regex.IsMatch(Path.GetRelativePath(Root, f).Replace('\\', '/'), @"/level\d+/"));
        var breaches = files.SelectMany(file => NodePaths(File.ReadAllText(file)).Select(path => $"{Path.GetRelativePath(Root, file)}: {path}"));
        Assert.Empty(breaches);
    }

    [Fact]
    public void Step_managers_and_client_controllers_live_in_their_levels_namespaces()
    {
        var breaches = new List<string>();
        foreach (var type in GameAssembly.GetTypes().Where(t => !t.IsAbstract && t.Namespace is { } ns && LevelNamespace().IsMatch(ns)))
        {
            var level = LevelNamespace().Match(type.Namespace!).Value;
            // The namespace must match exactly, so a step manager in a namespace nested below
            // _StepMgr is a breach too.
            if (typeof(BaseStepMgr).IsAssignableFrom(type) && type.Namespace != level + "._StepMgr") breaches.Add($"{type.FullName}: a step manager belongs in {level}._StepMgr");
            if (IsRoleController(type) && type.Namespace != level + "._RoleController") breaches.Add($"{type.FullName}: a client controller belongs in {level}._RoleController");
        }
        // The loop above has nothing to report for a level without any such type, so presence is
        // checked separately here and for the controllers below.
        foreach (var n in LevelNumbers())
            if (!GameAssembly.GetTypes().Any(t => t.Namespace == $"Logic.Level{n}._StepMgr" && typeof(BaseStepMgr).IsAssignableFrom(t)))
                breaches.Add($"level {n} has no step manager in Logic.Level{n}._StepMgr");
        foreach (var n in LevelNumbers())
            if (!GameAssembly.GetTypes().Any(t => t.Namespace == $"Logic.Level{n}._RoleController" && IsRoleController(t)))
                breaches.Add($"level {n} has no client controller on BaseRoleController in Logic.Level{n}._RoleController");
        Assert.Empty(breaches);
    }

    /// <summary>
    /// A person client (a level drawn from the kit's parts) has a skeleton with her body and head bones; it starts from
    /// the kit's layout so every client moves alike.
    /// </summary>
    [Fact]
    public void A_person_clients_skeleton_starts_from_the_kits_layout()
    {
        var breaches = new List<string>();
        foreach (var folder in Directory.GetDirectories(LevelsFolder))
        {
            var files = Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories).ToDictionary(f => f, File.ReadAllText);
            // The mere mention of ClientParts in any source of the folder marks the level as one
            // with a person client; other levels are passed over.
            if (!files.Values.Any(text => text.Contains(nameof(ClientParts)))) continue;
            // Judged file by file: the file that builds the body and the head must itself name the
            // layout, and a mention elsewhere in the level does not count.
            breaches.AddRange(files.Where(f => PersonSkeleton().IsMatch(f.Value) && HeadBone().IsMatch(f.Value) && !f.Value.Contains(nameof(ClientSkeletonLayout)))
                .Select(f => Path.GetRelativePath(Root, f.Key)));
        }
        Assert.Empty(breaches);
    }

    [Fact]
    public void No_two_rooms_paint_under_one_picture_prefix()
    {
        var sets = GameAssembly.GetTypes()
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => f.FieldType == typeof(ArtSet))
            .Select(f => (owner: f.DeclaringType!.FullName!, prefix: ((ArtSet)f.GetValue(null)!).Prefix))
            .ToList();
        Assert.True(sets.Count > 20, $"only {sets.Count} picture sets found");
        // Groups count fields, not classes, so two sets with one prefix inside the same class are
        // reported as well.
        var shared = sets.GroupBy(s => s.prefix).Where(g => g.Count() > 1).Select(g => $"\"{g.Key}\": {string.Join(", ", g.Select(s => s.owner))}");
        Assert.Empty(shared);
    }

    [Fact]
    public void The_reading_finds_node_paths_and_passes_asset_keys()
    {
        Assert.Equal(["Role3/Head/ZuiBuPosMark", "(Clone)/"], NodePaths("var a = \"Role3/Head/ZuiBuPosMark\"; var b = name + \"(Clone)/\" + node;"));
        // Three things to pass over: an asset key by its extension, a path inside a comment, and a
        // separator with spaces around its slash.
        Assert.Empty(NodePaths("var k = \"Level8Prefab/Tool/QingLiRubbishTool_Z.prefab\"; // \"A/B\"\nvar n = Level3Nodes.Lips; var m = string.Join(\" / \", lines);"));
    }

    private static bool IsRoleController(Type type)
    {
        // Compares open generic definitions on the way up, because no closed controller type is
        // assignable to BaseRoleController<> itself. The walk starts at the base, so only derived
        // types count.
        for (var t = type.BaseType; t is not null; t = t.BaseType)
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(BaseRoleController<>)) return true;
        return false;
    }

    /// <summary>The string literals of a source that name a node path: they hold a '/', no space, and are not an asset's file key.</summary>
    private static List<string> NodePaths(string text)
    {
        // Comments go first, so that quoted paths in them are not taken for code; a space is left
        // so the code on either side does not run together.
        var code = Comment().Replace(text, " ");
        return Literal().Matches(code).Select(m => m.Groups[1].Value)
            .Where(s => s.Contains('/') && !s.Any(char.IsWhiteSpace) && !AssetKey().IsMatch(s)).ToList();
    }

    private static List<int> LevelNumbers() =>
        [.. Directory.GetDirectories(LevelsFolder).Select(Path.GetFileName).Select(d => Regex.Match(d!, @"^level(\d+)$"))
            .Where(m => m.Success).Select(m => int.Parse(m.Groups[1].Value)).Order()];

    private static string RepositoryRoot()
    {
        // Climbs from the test binaries' folder until the solution file is found; past the drive's
        // root the parent is null and the loop ends. As this runs in a static initializer, the
        // exception below would fail every test of the class.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "SalonCare.slnx"))) return dir.FullName;
        throw new InvalidOperationException("Tests run outside the repository.");
    }

    /// <summary>
    /// [^;]* keeps the match inside one statement, so the "body" bone must be chained onto the
    /// builder itself.
    /// </summary>
    [GeneratedRegex(@"new SkeletonBuilder\([^;]*\.Bone\(""body""", RegexOptions.Singleline)]
    private static partial Regex PersonSkeleton();

    /// <summary>
    /// Accepts the bone's name as the literal "head" or through a name beginning with HeadBone.
    /// </summary>
    [GeneratedRegex(@"\.Bone\((""head""|HeadBone)")]
    private static partial Regex HeadBone();

    /// <summary>
    /// There is no end anchor, so the matched value is just the level's part:
    /// "Logic.Level10._StepMgr" gives "Logic.Level10".
    /// </summary>
    [GeneratedRegex(@"^Logic\.Level\d+")]
    private static partial Regex LevelNamespace();

    /// <summary>
    /// Singleline lets a block comment span lines, while [^\n]* ends a line comment at its own line
    /// and leaves the code below it.
    /// </summary>
    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/", RegexOptions.Singleline)]
    private static partial Regex Comment();

    /// <summary>
    /// A backslash is taken together with the character after it, so an escaped quote does not end
    /// the literal. Strings opened with @ are left out.
    /// </summary>
    [GeneratedRegex(@"(?<!@)""((?:[^""\\\n]|\\.)*)""")]
    private static partial Regex Literal();

    /// <summary>
    /// Tied to the end of the text, so "A/b.prefab" is a key while "b.prefab/Head" still counts as
    /// a node path.
    /// </summary>
    [GeneratedRegex(@"\.(prefab|json|png|jpg|asset|txt)$")]
    private static partial Regex AssetKey();
}
