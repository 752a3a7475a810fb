/*
 * Guards against static state leaking from one game session into the next. One test works by
 * reflection: it lists the static fields that can change, reads the IL of the reset methods to see
 * which fields they touch, and fails on a field that is neither touched nor excused in
 * ProcessWide. The others run real sessions, dirty some statics and check what a second start or a
 * reset leaves. Operands splits the IL into instructions, FieldsTouchedBy follows them, and Name
 * gives both sides the same spelling so that they can be compared.
 */
using System.Collections;
using System.Reflection;
using System.Reflection.Emit;
using Game.Care.Engine.Steps;
using Game.Services;
using OrvynSDK;

namespace Game.Tests.Core;

/// <summary>
/// Every mutable static of the game is put back by the game's reset: each one is written, cleared or handed on by
/// <see cref="GameReset.Reset"/> or by a <see cref="SessionResetAttribute"/> method, read from their code. A static
/// that lives for the whole process on purpose (a cache of what never changes) says so in <see cref="ProcessWide"/>.
/// </summary>
public sealed class GameResetTests
{
    /// <summary>Statics kept for the process, with why a session may share them.</summary>
    private static readonly Dictionary<string, string> ProcessWide = new()
    {
        ["Game.Core.Singleton`1.ins"] = "the plain managers live for the process; start-up calls their OnInit and ResetSession for their session state",
        ["Game.Core.Singleton`1.lockObj"] = "a lock",
        ["Game.Core.SingletonMono`1.Ins"] = "put back by the reset through the slots listed as they fill, for every scene-component manager (tested below)",
        ["Game.Core.SingletonSlots+Listed`1.Once"] = "a slot is listed once a process, and emptied at every reset from then on",
        ["Game.Core.SingletonSlots.Emptiers"] = "the slots listed so far, emptied at every reset; emptying an empty one again is harmless",
        ["Game.Core.TimerMgr.timerId"] = "timer ids only grow, so an id kept from an old session never stops a new timer",
        ["Game.Core.AppConst.CacheOffReported"] = "the warning about an unusable cache folder is logged once a process",
        ["Game.Core.PicturesFolder._resolved"] = "the desktop's Pictures folder, asked once",
        ["Game.Core.PicturesFolder.<Override>k__BackingField"] = "a setting, given before the game starts",
        ["Game.Core.AppConst.<AdsMode>k__BackingField"] = "a setting, given before the game starts",
        ["Game.Core.AppConst.<AssetServerHostCn>k__BackingField"] = "a setting, given before the game starts",
        ["Game.Core.AppConst.<AssetServerHostGlobal>k__BackingField"] = "a setting, given before the game starts",
        ["Game.Core.AppConst.<ChannelMacro>k__BackingField"] = "a setting, given before the game starts",
        ["Game.Core.AppConst.Environment"] = "a setting, given before the game starts",
        ["Game.Core.Util.<CollectsAfterUnload>k__BackingField"] = "a setting, given before the game starts",
        ["Game.Services.ADInsideUIBanner.<DefaultJsonPath>k__BackingField"] = "a setting, given before the game starts",
        ["Game.Screens.SetUI.<PolicyServer>k__BackingField"] = "a setting, given before the game starts",
        ["Game.Services.Anti.IdentityCheckSettings.<ApplicationId>k__BackingField"] = "a setting, given before the game starts",
        ["Game.Services.Anti.IdentityCheckSettings.<Host>k__BackingField"] = "a setting, given before the game starts",
        ["Game.Services.Anti.IdentityCheckSettings.<PolicyPageUrl>k__BackingField"] = "a setting, given before the game starts",
        ["Game.Services.Anti.IdentityCheckSettings.<RequestTimeout>k__BackingField"] = "a setting, given before the game starts",
        ["Game.Services.Anti.IdentityCheckSettings.<SignKeyAndroid>k__BackingField"] = "a setting, given before the game starts",
        ["Game.Services.Anti.IdentityCheckSettings.<SignKeyIOS>k__BackingField"] = "a setting, given before the game starts",
        ["Game.Core.MiniGameBaseModule.BgColors"] = "a fixed table",
        ["Game.Core.StandInSounds.Recipes"] = "a fixed table",
        ["Game.Core.StandInSounds.Ahead"] = "clips made from code, which never change, set going before the start's reset so the first ask finds them made",
        ["Game.Boot.GameBoot._warmUp"] = "the network stack brought in once a process, which asks no server and keeps nothing of a session",
        ["Game.Core.ShippedLevels.Found"] = "the levels the games ship, from code and packed data, which do not change while the process runs",
    };

    private static readonly Assembly Game = typeof(GameReset).Assembly;

    [Fact]
    public void Every_mutable_static_of_the_game_is_reset_by_someone()
    {
        var reset = FieldsTouchedBy(ResetMethods());
        // A new mutable static fails here until a reset handles it or ProcessWide gives a reason
        // for keeping it. Sorting keeps the failure message stable.
        var forgotten = MutableStatics().Select(Name).Where(name => !reset.Contains(name) && !ProcessWide.ContainsKey(name)).Order(StringComparer.Ordinal).ToList();
        Assert.True(forgotten.Count == 0, "Reset by nobody (mark a [SessionReset] method that puts them back):\n" + string.Join("\n", forgotten));
    }

    [Fact]
    public void A_second_start_finds_the_statics_as_the_first_did()
    {
        using (new GameTestHost())
        {
            // Each value differs from its start value, as otherwise the check below would pass
            // without any reset.
            BaseStepMgr.CurStepName = "SomeTool";
            BaseStepMgr.CurStepIndex = 3;
            BaseStepMgr.isClickIncentives = true;
            QiPaoDataClass.isSelectDifferentIcon = 2;
        }
        // The first host is already disposed; starting this one must bring the values back.
        using var second = new GameTestHost();
        Assert.Equal(("", 0, false, 0), (BaseStepMgr.CurStepName, BaseStepMgr.CurStepIndex, BaseStepMgr.isClickIncentives, QiPaoDataClass.isSelectDifferentIcon));
    }

    /// <summary>A test's stand-in native layer, left bound, once kept every later session's rewarded adverts from showing.</summary>
    [Fact]
    public void A_second_start_binds_its_adverts_whatever_layer_the_first_left()
    {
        using (new GameTestHost())
        {
            // Left bound on purpose: the second start has to replace it by itself.
            SDKManager.nativeLayer = new Game.Tests.Services.RecordingLayer();
        }
        using var second = new GameTestHost();
        Assert.Equal(1, AdsManager.instance!.ShowRewardVideo(AdMgr.Placement));
        // The advert panel is looked for one frame after the request.
        second.Step();
        Assert.True(FakeAds.instance!.IsShowing(FakeAdPanel.RewardVideo));
    }

    [Fact]
    public void The_reset_forgets_every_scene_component_manager()
    {
        using var game = new GameTestHost();
        // Every closed SingletonMono type has its own Ins field, so the slot is built for each
        // concrete manager. Types with open generic parameters are left out, as they have no
        // static value to read.
        var slots = Game.GetTypes().Where(t => !t.IsAbstract && !t.ContainsGenericParameters && IsSceneManager(t))
            .Select(t => typeof(SingletonMono<>).MakeGenericType(t).GetField("Ins")!).ToList();
        // Makes sure that at least one slot was filled, or the null check after the reset would
        // prove nothing.
        Assert.Contains(slots, slot => slot.GetValue(null) is not null);
        GameReset.Reset();
        Assert.All(slots, slot => Assert.Null(slot.GetValue(null)));
    }

    private static bool IsSceneManager(Type type)
    {
        // Climbs the base types to SingletonMono and accepts only a type that is its own type
        // argument. A class derived from a manager is turned down, since it shares the slot of
        // that manager and has none of its own.
        for (var t = type.BaseType; t is not null; t = t.BaseType)
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(SingletonMono<>)) return t.GetGenericArguments()[0] == type;
        return false;
    }

    /// <summary>The game's own static fields that a session can change: not constants, not read-only, unless they hold a collection.</summary>
    private static IEnumerable<FieldInfo> MutableStatics() =>
        Game.GetTypes().Where(t => !IsGenerated(t)).SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral && !IsGenerated(f) && (!f.IsInitOnly || IsCollection(f.FieldType)));

    /// <summary>A collection that can change: a list, set, queue or dictionary, not an array or a read-only view.</summary>
    private static bool IsCollection(Type type) =>
        !type.IsArray && (typeof(ICollection).IsAssignableFrom(type) || type.GetInterfaces().Append(type).Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(ICollection<>)));

    /// <summary>
    /// Drops members marked as generated or with an angle bracket in their name, such as cached
    /// lambdas, and whatever is nested in such a type. Backing fields of auto-properties carry the
    /// same mark but hold real state, so their suffix keeps them in.
    /// </summary>
    private static bool IsGenerated(MemberInfo member) =>
        member.GetCustomAttribute<CompilerGeneratedAttribute>() is not null && !member.Name.EndsWith("k__BackingField", StringComparison.Ordinal)
        || member.Name.Contains('<') && !member.Name.EndsWith("k__BackingField", StringComparison.Ordinal)
        || member is Type { DeclaringType: { } outer } && IsGenerated(outer);

    /// <summary>
    /// Private reset methods count too, but only static ones. GameReset.Reset carries no attribute
    /// requirement and is added by name; it must stay public and without overloads for this lookup
    /// to work.
    /// </summary>
    private static IEnumerable<MethodBase> ResetMethods() =>
        Game.GetTypes().SelectMany(t => t.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(m => m.GetCustomAttribute<SessionResetAttribute>() is not null)
            .Append(typeof(GameReset).GetMethod(nameof(GameReset.Reset))!);

    /// <summary>
    /// The static fields the resets' code stores into, following the game's own calls a few deep; and those a reset
    /// itself (or a method it calls) loads, so clearing a list or handing it to a helper counts for the list.
    /// </summary>
    private static HashSet<string> FieldsTouchedBy(IEnumerable<MethodBase> roots)
    {
        // Roots have depth 0 and calls are followed from depths 0 to 3, so the deepest code read
        // is four calls away from a reset.
        const int MaxDepth = 4;
        var fields = new HashSet<string>(StringComparer.Ordinal);
        var seen = new HashSet<MethodBase>();
        var pending = new Stack<(MethodBase method, int depth)>(roots.Select(r => (r, 0)));
        while (pending.TryPop(out var entry))
        {
            var (method, depth) = entry;
            // Reading each method once keeps recursive calls from looping for ever. Abstract and
            // external methods have no IL body and are passed over.
            if (!seen.Add(method) || method.GetMethodBody()?.GetILAsByteArray() is not { } il) continue;
            foreach (var (opcode, token) in Operands(il))
            {
                try
                {
                    bool store = opcode == OpCodes.Stsfld.Value, load = opcode == OpCodes.Ldsfld.Value || opcode == OpCodes.Ldsflda.Value;
                    // A store counts at any depth. A load alone proves little, so it counts only
                    // in the reset itself, or one call down in a getter or a method named for
                    // clearing. For example, a reset that calls Clear on a static list only loads
                    // the field, and that is enough.
                    if ((store || load && (depth == 0 || depth == 1 && (Clears(method) || method.Name.StartsWith("get_", StringComparison.Ordinal))))
                        && method.Module.ResolveField(token, GenericArguments(method.DeclaringType), GenericArguments(method)) is { } field && field.DeclaringType?.Assembly == Game)
                        fields.Add(Name(field));
                    else if (depth < MaxDepth && (opcode == OpCodes.Call.Value || opcode == OpCodes.Callvirt.Value)
                             && method.Module.ResolveMethod(token, GenericArguments(method.DeclaringType), GenericArguments(method)) is { } callee
                             && callee.DeclaringType?.Assembly == Game)
                        pending.Push((callee, depth + 1));
                }
                catch (ArgumentException)
                {
                }
            }
        }
        return fields;
    }

    /// <summary>A method whose name says it empties what it loads (Clear, ClearHooks, Reset...); a reset's property getter hands its field on.</summary>
    private static bool Clears(MethodBase method) => method.Name.Contains("Clear", StringComparison.Ordinal) || method.Name.Contains("Reset", StringComparison.Ordinal);

    /// <summary>
    /// Null is what the resolve calls expect for code that is not generic.
    /// </summary>
    private static Type[]? GenericArguments(Type? type) => type is { IsGenericType: true } ? type.GetGenericArguments() : null;

    private static Type[]? GenericArguments(MethodBase method) => method.IsGenericMethod ? method.GetGenericArguments() : null;

    private static string Name(FieldInfo field)
    {
        var type = field.DeclaringType!;
        // A closed generic type has its arguments in its full name, so it is brought back to its
        // definition. A store into Singleton of any manager is thus named
        // Game.Core.Singleton`1.ins, just as the field list and ProcessWide spell it.
        var owner = type.IsGenericType ? type.GetGenericTypeDefinition() : type;
        return $"{owner.FullName}.{field.Name}";
    }

    /// <summary>
    /// Looks up an opcode by its numeric value to learn its operand's size. Grouping first keeps a
    /// repeated value from making ToDictionary throw.
    /// </summary>
    private static readonly Dictionary<short, OpCode> Codes = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!).GroupBy(c => c.Value).ToDictionary(g => g.Key, g => g.First());

    /// <summary>Each instruction's opcode and, for those that take one, its metadata token.</summary>
    private static IEnumerable<(short opcode, int token)> Operands(byte[] il)
    {
        // IL has no separators, so each step must be exactly as long as the instruction; one wrong
        // size and operand bytes would be read as opcodes.
        for (int i = 0; i < il.Length;)
        {
            // The byte 0xFE starts a two-byte opcode. The cast makes it negative, as in
            // OpCode.Value: FE 01 becomes -511, while the single byte 0x80 stays 128.
            short value = il[i] == 0xFE ? (short)(0xFE00 | il[i + 1]) : il[i];
            i += il[i] == 0xFE ? 2 : 1;
            var code = Codes[value];
            // Operand size in bytes, with i already past the opcode. A switch holds a count and
            // then that many four-byte targets, so three targets take 4 + 4 * 3 = 16 bytes. The
            // default covers tokens, four-byte numbers and long branches.
            int size = code.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, i),
                _ => 4,
            };
            // Other instructions are stepped over without being returned, including those with
            // string or type tokens.
            if (code.OperandType is OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok)
                yield return (value, BitConverter.ToInt32(il, i));
            i += size;
        }
    }
}
