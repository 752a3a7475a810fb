using System.Text.RegularExpressions;
using Logic.Global;

namespace Game.Tests.core;

/// <summary>
/// The rule for globals, read from the sources: a manager that always exists once the game has started is read
/// without ? or !, the scene managers start-up makes through their non-null accessor; one that may be absent is never
/// asserted there without a check.
/// </summary>
public sealed partial class GlobalsRuleTests
{
    [Fact]
    public void Managers_that_always_exist_are_read_without_a_question()
    {
        var root = RepositoryRoot();
        var plain = typeof(UIMgr).Assembly.GetTypes()
            .Where(t => t.BaseType is { IsGenericType: true } b && b.GetGenericTypeDefinition() == typeof(Singleton<>)).Select(t => t.Name);
        var names = string.Join("|", plain.Append(nameof(UIMgr)).Append(nameof(GameCamera)).Append(nameof(GameRoot)));
        var read = new Regex($@"(?<![\w.])({names})\.Ins\s*[!?]");
        var breaches = Sources(root)
            .SelectMany(f => read.Matches(Comment().Replace(File.ReadAllText(f), " ")).Select(m => $"{Path.GetRelativePath(root, f)}: {m.Value}"));
        Assert.Empty(breaches);
    }

    /// <summary>A manager that comes and goes with its module is read with a check, or as <c>Loaded</c> by code of its module.</summary>
    [Fact]
    public void Managers_that_may_be_absent_are_never_asserted_there_unchecked()
    {
        var root = RepositoryRoot();
        var scoped = typeof(UIMgr).Assembly.GetTypes().Where(IsSceneManager).Select(t => t.Name).ToHashSet();
        var read = new Regex(@"(?<![\w.])(\w+)\.Ins!");
        var breaches = Sources(root).SelectMany(f => Comment().Replace(File.ReadAllText(f), " ").Split('\n')
                .SelectMany(line => read.Matches(line).Where(m => scoped.Contains(m.Groups[1].Value) && !line.Contains($"{m.Groups[1].Value}.Ins.IsAlive()"))
                    .Select(m => $"{Path.GetRelativePath(root, f)}: {line.Trim()}")))
            .ToList();
        Assert.Empty(breaches);
    }

    private static bool IsSceneManager(Type type)
    {
        for (var t = type.BaseType; t is not null; t = t.BaseType)
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(SingletonMono<>)) return true;
        return false;
    }

    private static IEnumerable<string> Sources(string root) =>
        new[] { "src", "tests" }.SelectMany(top => Directory.EnumerateFiles(Path.Combine(root, top), "*.cs", SearchOption.AllDirectories))
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}"));

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "SalonCare.slnx"))) return dir.FullName;
        throw new InvalidOperationException("Tests run outside the repository.");
    }

    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/", RegexOptions.Singleline)]
    private static partial Regex Comment();
}
