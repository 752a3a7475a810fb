using Game.Boot;
using Engine;
using Engine.Raylib;
using Game.Core;

namespace App;

/// <summary>What every run does once its host is up, window or headless: the log, the fonts, the kernel and the first screen.</summary>
internal static class Session
{
    /// <summary>
    /// Writes the log to "game.log" beside the player's data, and to standard output too when <paramref name="echo"/>
    /// is set: there only the game's own lines, the debug detail staying in the file.
    /// </summary>
    public static IDisposable OpenLog(string dataDir, bool echo)
    {
        var file = new LogFile(Path.Combine(dataDir, "game.log"));
        Action<LogType, string> console = (type, text) =>
        {
            if (type != LogType.Debug) Console.WriteLine(type == LogType.Log ? text : $"[{type}] {text}");
        };
        Debug.AddSink(file.Write);
        if (echo) Debug.AddSink(console);
        // the host opened the preferences before there was a log to say where they came from
        var (type, report) = PlayerPrefs.Store.LoadReport;
        Debug.Log(type, report);
        return new LogSinks(file, console);
    }

    /// <summary>
    /// Keeps the stand-in pictures and sounds made in code in the data folder, so the next start loads them; disposing
    /// waits for the last of them to be written.
    /// </summary>
    public static IDisposable KeepGeneratedContent(string dataDir)
    {
        var store = new GeneratedAssetStore(Path.Combine(dataDir, GeneratedFolder), GeneratedAssetStore.CodeVersionOf(typeof(GameBoot).Assembly));
        GeneratedAssetStore.current = store;
        return new StoreFlush(store);
    }

    public const string GeneratedFolder = "Generated";

    /// <summary>The part of the start that needs neither the window nor the scene: the settings, and the kernel's preparation.</summary>
    public static void Prepare(string[] args) => GameBoot.Prepare(Settle(args));

    /// <summary>What <see cref="Prepare"/> waits for, set going early by a host whose main thread has other work first; once the log is open.</summary>
    public static void ReadAhead(string[] args) => GameBoot.ReadAhead(Settle(args));

    private static Action Settle(string[] args) => () => GameSettings.Apply(args);

    /// <summary>After <see cref="Prepare"/>: the kernel and the first screen. False when <paramref name="module"/> names no module; the reason is in the log.</summary>
    public static bool Start(string? module)
    {
        Font.rasterizerFactory = RaylibGlyphRasterizer.Open;
        GameBoot.Start();
        return module is null || ModuleLauncher.Launch(module);
    }

    private sealed class StoreFlush(GeneratedAssetStore store) : IDisposable
    {
        public void Dispose()
        {
            store.Flush();
            if (GeneratedAssetStore.current == store) GeneratedAssetStore.current = null;
        }
    }

    /// <summary>Takes the sinks away before the file closes, so a late line never writes to a closed file.</summary>
    private sealed class LogSinks(LogFile file, Action<LogType, string> console) : IDisposable
    {
        public void Dispose()
        {
            Debug.RemoveSink(file.Write);
            Debug.RemoveSink(console);
            file.Dispose();
        }
    }
}
