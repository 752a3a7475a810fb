using App;
using Engine;
using Game.Core;

var (options, error) = LaunchOptions.Parse(args);
if (options is null)
{
    if (!string.IsNullOrEmpty(error)) Console.Error.WriteLine($"SalonCare: {error}");
    Console.Error.WriteLine(LaunchOptions.Usage);
    return string.IsNullOrEmpty(error) ? 0 : 2;
}

if (!options.Headless)
{
    Console.Error.WriteLine("SalonCare: the game window is not built yet; run with --headless --frames N for now.");
    return 2;
}

var dataDir = options.DataDir ?? Application.persistentDataPath;
using var host = new HeadlessHost(dataDir);
using var log = new LogFile(Path.Combine(dataDir, "game.log"));
Debug.AddSink(log.Write);
Debug.AddSink((type, text) => Console.WriteLine(type == LogType.Log ? text : $"[{type}] {text}"));

GameSettings.Apply(args);
GameBoot.Start();
int frames = options.Frames ?? int.MaxValue;
for (int i = 0; i < frames && !Application.quitRequested; i++) host.Step();
Debug.Log($"Stopped after {Time.frameCount} frames.");
return 0;
