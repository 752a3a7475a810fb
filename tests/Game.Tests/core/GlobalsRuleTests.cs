using System.Text.RegularExpressions;
using Logic.Global;

namespace Game.Tests.core;

/// <summary>
/// The rule for globals, read from the sources: a manager that always exists once the game has started is read
/// without ? or !, the scene managers start-up makes through their non-null accessor.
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
        var breaches = new[] { "src", "tests" }.SelectMany(top => Directory.EnumerateFiles(Path.Combine(root, top), "*.cs", SearchOption.AllDirectories))
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}"))
            .SelectMany(f => read.Matches(Comment().Replace(File.ReadAllText(f), " ")).Select(m => $"{Path.GetRelativePath(root, f)}: {m.Value}"));
        Assert.Empty(breaches);
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "SalonCare.slnx"))) return dir.FullName;
        throw new InvalidOperationException("Tests run outside the repository.");
    }

    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/", RegexOptions.Singleline)]
    private static partial Regex Comment();
}
