namespace Game.Core;

/// <summary>
/// The game's static state as a whole, beside the engine's reset: start-up runs it, so a session starts from nothing
/// whatever played before in the process (a second game start, the next test). The kernel's statics are reset here;
/// every other room marks its own reset with <see cref="SessionResetAttribute"/>.
/// </summary>
public static class GameReset
{
    private static readonly Action[] RoomResets = FindRoomResets();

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
        // the scene-component managers' instances belong to scenes that are gone
        SingletonSlots.EmptyAll();
        foreach (var reset in RoomResets) reset();
    }

    private static Action[] FindRoomResets() =>
        AssemblyScan.StaticMethodsMarked<SessionResetAttribute>(typeof(GameReset).Assembly)
            .Select(m => m.method)
            .Where(m => m.GetParameters().Length == 0 && !m.ContainsGenericParameters)
            .OrderBy(m => m.DeclaringType!.FullName, StringComparer.Ordinal)
            .Select(m => m.CreateDelegate<Action>())
            .ToArray();
}
