using System.Reflection;
using Game.Care.Engine.Hud;

namespace Game.Tests;

/// <summary>
/// Screens are opened with their own argument records: no screen reads a tuple, and each screen that takes a record
/// takes one made for it (or for a screen it derives from), so what a caller hands the screen manager is what the
/// screen reads.
/// </summary>
public sealed class ScreenArgsTests
{
    private static readonly Type[] Screens = typeof(BaseUI).Assembly.GetTypes()
        .Where(t => typeof(BaseUI).IsAssignableFrom(t) && t != typeof(BaseUI))
        .ToArray();

    private static bool TakesTuple(MethodInfo method) => method.GetParameters().Any(p => typeof(ITuple).IsAssignableFrom(p.ParameterType));

    [Fact]
    public void No_screen_and_no_way_of_opening_one_takes_a_tuple()
    {
        Assert.NotEmpty(Screens);
        var onOpens = Screens
            .SelectMany(t => t.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly))
            .Where(m => m.Name == nameof(BaseUI.OnOpen))
            .ToList();
        Assert.NotEmpty(onOpens);
        Assert.Empty(onOpens.Where(TakesTuple).Select(m => $"{m.DeclaringType!.Name}.{m.Name}"));
        Assert.DoesNotContain(typeof(UIMgr).GetMethods(), m => m.Name == nameof(UIMgr.OnOpen) && TakesTuple(m));
    }

    [Fact]
    public void Each_screen_that_takes_arguments_takes_a_record_made_for_it()
    {
        var withArgs = Screens.Where(t => !t.IsAbstract && ArgsOf(t) is not null).ToList();
        Assert.Contains(typeof(ToolSelectUI), withArgs);
        var mismatched = withArgs
            .Where(t => !typeof(IScreenArgs<>).MakeGenericType(t).IsAssignableFrom(ArgsOf(t)))
            .Select(t => $"{t.Name} takes {ArgsOf(t)!.Name}");
        Assert.Empty(mismatched);
    }

    [Fact]
    public void Each_argument_record_is_read_by_the_screen_it_opens()
    {
        var records = typeof(BaseUI).Assembly.GetTypes()
            .SelectMany(r => r.GetInterfaces()
                .Where(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IScreenArgs<>))
                .Select(i => (Record: r, Screen: i.GetGenericArguments()[0])))
            .ToList();
        Assert.Contains(records, r => r.Screen == typeof(ToolSelectUI));
        var unread = records
            .Where(r => ArgsOf(r.Screen) != r.Record && !ReadsItsOwnArgs(r.Screen))
            .Select(r => $"{r.Record.FullName} opens {r.Screen.Name}, which does not read it");
        Assert.Empty(unread);
    }

    /// <summary>A screen under one that takes no record reads its own in its override of the manager's hand-over.</summary>
    private static bool ReadsItsOwnArgs(Type screen) =>
        screen.GetMethod("OpenWith", BindingFlags.NonPublic | BindingFlags.Instance)?.DeclaringType == screen;

    private static Type? ArgsOf(Type screen)
    {
        for (var t = screen.BaseType; t is not null; t = t.BaseType)
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(BaseUI<>)) return t.GetGenericArguments()[0];
        return null;
    }
}
