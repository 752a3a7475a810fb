using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Engine;
using Engine.Raylib;
using Game.Core;
using Game.Screens;

// Start-up from launch to the home page's first frame, offline, as a ratio to launching a process that opens an empty
// window and draws one frame, both measured in this run. Each launch is a fresh process, so both include the runtime's
// start and the first compilation of what they run; the wall time runs from the launch to the child's "ready" line.
const string Ready = "ready";
const int DefaultRuns = 5;

if (args is ["--child", var mode, var dataDir]) return Child(mode, dataDir);

int runs = args is ["--runs", var n] && int.TryParse(n, out var parsed) && parsed > 0 ? parsed : DefaultRuns;
if (!DisplayCheck.HasDisplay())
{
    Console.WriteLine($"Not measured: {DisplayCheck.NoDisplayMessage}");
    return 1;
}
var empty = new List<double>();
var game = new List<double>();
for (int i = 0; i < runs; i++)
{
    empty.Add(Launch("empty"));
    game.Add(Launch("game"));
}
double emptyMs = Median(empty), gameMs = Median(game);
Console.WriteLine($"Start-up to the home page's first frame, offline, over {runs} launches each:");
Console.WriteLine($"  {gameMs / emptyMs:0.00}x an empty window's first frame ({gameMs:0} ms against {emptyMs:0} ms, medians)");
Console.WriteLine($"  game launches (ms): {string.Join(", ", game.Select(t => t.ToString("0")))}");
Console.WriteLine($"  empty launches (ms): {string.Join(", ", empty.Select(t => t.ToString("0")))}");
return 0;

static double Launch(string mode)
{
    var dataDir = Path.Combine(Path.GetTempPath(), $"startup-bench-{Guid.NewGuid():N}");
    var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
    foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "Startup.Bench.dll"), "--child", mode, dataDir })
        info.ArgumentList.Add(arg);
    var watch = Stopwatch.StartNew();
    using var child = Process.Start(info)!;
    string? line;
    while ((line = child.StandardOutput.ReadLine()) != null && line != Ready) { }
    double elapsed = watch.Elapsed.TotalMilliseconds;
    child.WaitForExit();
    try { Directory.Delete(dataDir, recursive: true); }
    catch (IOException) { }
    if (line != Ready) throw new InvalidOperationException($"The {mode} launch ended without reaching its first frame (exit {child.ExitCode}).");
    return elapsed;
}

static int Child(string mode, string dataDir)
{
    var host = WindowHost.Open(new WindowOptions { dataDir = dataDir, audio = false, limitFrameRate = false }, out var error);
    if (host is null)
    {
        Console.Error.WriteLine(error);
        return 3;
    }
    using (host)
    {
        if (mode == "game")
        {
            Font.rasterizerFactory = RaylibGlyphRasterizer.Open;
            GameSettings.Apply(["--asset-server", UnusedLoopbackServer()]);
            UserDataModel.IsFirstEnterCareGame = false;
            GameBoot.Start();
            var watch = Stopwatch.StartNew();
            while (!(UIMgr.Ins.IsAlive() && UIMgr.Ins!.GetUI<HomePageUI>() is { activeSelf: true }))
            {
                if (watch.Elapsed > TimeSpan.FromSeconds(60) || !host.RunFrame()) return 1;
            }
        }
        host.RunFrame();
        host.backend.ReadBack(null);
        Console.WriteLine(Ready);
    }
    return 0;
}

// A loopback address on which nothing listens: the asset server refuses at once, as with no network.
static string UnusedLoopbackServer()
{
    var probe = new TcpListener(IPAddress.Loopback, 0);
    probe.Start();
    var port = ((IPEndPoint)probe.LocalEndpoint).Port;
    probe.Stop();
    return $"http://127.0.0.1:{port}";
}

static double Median(List<double> values)
{
    var sorted = values.Order().ToList();
    return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
}
