using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Reflection;
using Engine.Raylib;
using RL = Raylib_cs.Raylib;

// Start-up from launch to the home page's first frame, offline, as a ratio to launching a process that opens a plain
// raylib window of the same size and draws one frame, both measured in this run and alternated. The game is its own
// executable started as a player starts it (window, sound, frame limit), for a returning player: once from a fresh
// data folder, and again from the same folder, where the pictures painted the first time are already kept.
const string Ready = "ready";
// the game logs this once the frame that first draws the home page is on the screen
const string HomeShown = "Home page shown.";
const int DefaultRuns = 5;

if (args is ["--child-plain"]) return PlainWindow();

int runs = args is ["--runs", var n] && int.TryParse(n, out var parsed) && parsed > 0 ? parsed : DefaultRuns;
if (!DisplayCheck.HasDisplay())
{
    Console.WriteLine($"Not measured: {DisplayCheck.NoDisplayMessage}");
    return 1;
}
string app = Path.Combine(Assembly.GetExecutingAssembly().GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "AppFolder").Value!, "SalonCare.dll");
var plain = new List<double>();
var fresh = new List<double>();
var again = new List<double>();
for (int i = 0; i < runs; i++)
{
    plain.Add(LaunchPlain());
    var dataDir = Path.Combine(Path.GetTempPath(), $"startup-bench-{Guid.NewGuid():N}");
    ReturningPlayer(app, dataDir);
    fresh.Add(LaunchGame(app, dataDir, clearPictures: true));
    again.Add(LaunchGame(app, dataDir, clearPictures: false));
    try { Directory.Delete(dataDir, recursive: true); }
    catch (IOException) { }
}
double plainMs = Median(plain), freshMs = Median(fresh), againMs = Median(again);
Console.WriteLine($"Start-up to the home page's first frame, offline, over {runs} launches each (medians):");
Console.WriteLine($"  plain raylib window's first frame: {plainMs:0} ms ({string.Join(", ", plain.Select(t => t.ToString("0")))})");
Console.WriteLine($"  game, pictures still to paint: {freshMs:0} ms, {freshMs / plainMs:0.00}x ({string.Join(", ", fresh.Select(t => t.ToString("0")))})");
Console.WriteLine($"  game, pictures kept from before: {againMs:0} ms ({string.Join(", ", again.Select(t => t.ToString("0")))})");
Console.WriteLine($"  game against a plain window: {againMs / plainMs:0.00}x");
return 0;

static double LaunchPlain()
{
    var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
    info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Startup.Bench.dll"));
    info.ArgumentList.Add("--child-plain");
    var watch = Stopwatch.StartNew();
    using var child = Process.Start(info)!;
    string? line;
    while ((line = child.StandardOutput.ReadLine()) != null && line != Ready) { }
    double elapsed = watch.Elapsed.TotalMilliseconds;
    child.WaitForExit();
    if (line != Ready) throw new InvalidOperationException($"The plain window did not draw its first frame (exit {child.ExitCode}).");
    return elapsed;
}

// A first start leads into the first care level; after it the player is a returning one and starts at home.
static void ReturningPlayer(string app, string dataDir)
{
    using var child = Process.Start(GameStart(app, dataDir, "--frames", "600"))!;
    child.WaitForExit();
    if (child.ExitCode != 0) throw new InvalidOperationException($"The first start failed (exit {child.ExitCode}).");
}

static double LaunchGame(string app, string dataDir, bool clearPictures)
{
    var pictures = Path.Combine(dataDir, "Generated");
    if (clearPictures && Directory.Exists(pictures)) Directory.Delete(pictures, recursive: true);
    var log = Path.Combine(dataDir, "game.log");
    File.Delete(log);
    var watch = Stopwatch.StartNew();
    using var child = Process.Start(GameStart(app, dataDir, "--frames", "100000"))!;
    while (!Shown(log))
    {
        if (child.HasExited || watch.Elapsed > TimeSpan.FromSeconds(60))
            throw new InvalidOperationException($"The game did not show its home page (exit {(child.HasExited ? child.ExitCode : -1)}).");
        Thread.Sleep(2);
    }
    double elapsed = watch.Elapsed.TotalMilliseconds;
    // the pictures painted this time are written in the background: give them time before the next launch
    Thread.Sleep(1500);
    child.Kill();
    child.WaitForExit();
    return elapsed;
}

static bool Shown(string log)
{
    try
    {
        using var file = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(file).ReadToEnd().Contains(HomeShown);
    }
    catch (FileNotFoundException) { return false; }
    catch (IOException) { return false; }
}

static ProcessStartInfo GameStart(string app, string dataDir, params string[] extra)
{
    var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
    foreach (var arg in new[] { app, "--data-dir", dataDir, "--asset-server", UnusedLoopbackServer() }.Concat(extra)) info.ArgumentList.Add(arg);
    return info;
}

static int PlainWindow()
{
    RL.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
    RL.SetConfigFlags(Raylib_cs.ConfigFlags.ResizableWindow | Raylib_cs.ConfigFlags.VSyncHint);
    RL.InitWindow(540, 960, "plain");
    RL.BeginDrawing();
    RL.ClearBackground(Raylib_cs.Color.RayWhite);
    RL.EndDrawing();
    Console.WriteLine(Ready);
    RL.CloseWindow();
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
