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
// a headless run keeps to real time, so waits on the network take the frames a player would see go by
int frames = options.Frames ?? int.MaxValue;
var clock = System.Diagnostics.Stopwatch.StartNew();
for (int i = 0; i < frames && !Application.quitRequested; i++)
{
    host.Step();
    var ahead = TimeSpan.FromSeconds((i + 1) * host.FrameDelta) - clock.Elapsed;
    if (ahead > TimeSpan.Zero) Thread.Sleep(ahead);
}
Debug.Log($"Stopped after {Time.frameCount} frames.");
return 0;
