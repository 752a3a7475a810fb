using System.Reflection;

namespace Game.Core;

/// <summary>
/// The game's static state as a whole, beside the engine's reset: start-up runs it, so a session starts from nothing
/// whatever played before in the process (a second game start, the next test). The kernel's statics are reset here;
/// every other room marks its own reset with <see cref="SessionResetAttribute"/>.
/// </summary>
public static class GameReset
{
    private static readonly Action[] RoomResets = FindRoomResets();

    /// <summary>The <c>Ins</c> of every scene-component manager: each names a component of a scene that is gone.</summary>
    private static readonly FieldInfo[] SceneManagerSlots = FindSceneManagerSlots();

    public static void Reset()
    {
        EventMgr.Clear();
        TimerMgr.Clear();
        InputMgr.ClearHooks();
        LocalizeMgr.Ins = null;
        Debuger.Ins = null;
        AbTestMgr.CurTestGroup = new TestGroupInfo();
        ConfigMgr.Ins.ResetSession();
        ModuleMgr.Ins.ResetSession();
        foreach (var slot in SceneManagerSlots) slot.SetValue(null, null);
        foreach (var reset in RoomResets) reset();
    }

    private static Action[] FindRoomResets() =>
        AssemblyScan.StaticMethodsMarked<SessionResetAttribute>(typeof(GameReset).Assembly)
            .Select(m => m.method)
            .Where(m => m.GetParameters().Length == 0 && !m.ContainsGenericParameters)
            .OrderBy(m => m.DeclaringType!.FullName, StringComparer.Ordinal)
            .Select(m => m.CreateDelegate<Action>())
            .ToArray();

    // a scene manager's base is a generic made with its own type; the other types are not loaded
    private static FieldInfo[] FindSceneManagerSlots() =>
        AssemblyScan.TypesOnGenericBaseOfThemselves(typeof(GameReset).Assembly)
            .Where(t => !t.IsAbstract && !t.ContainsGenericParameters && IsSceneManager(t))
            .Select(t => typeof(SingletonMono<>).MakeGenericType(t).GetField(nameof(SingletonMono<GameRoot>.Ins))!)
            .ToArray();

    private static bool IsSceneManager(Type type)
    {
        for (var t = type.BaseType; t is not null; t = t.BaseType)
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(SingletonMono<>)) return t.GetGenericArguments()[0] == type;
        return false;
    }
}
