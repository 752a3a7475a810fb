namespace Game.Tests;

/// <summary>
/// A headless game session: a fresh engine, a clean kernel and the first scene with its managers.
/// The staged start-up runs only when asked for, so a test of one part sees nothing else move. The device gallery's
/// Pictures folder lies in the session's data folder, so no test writes into the user's own pictures.
/// </summary>
public sealed class GameTestHost : IDisposable
{
    public GameTestHost(string? dataDir = null, IClock? clock = null, int seed = 1234, bool runStartup = false)
    {
        Host = new HeadlessHost(dataDir, clock: clock, seed: seed);
        Host.CaptureLog();
        PicturesFolder.Override = Path.Combine(Host.DataDir, "Pictures");
        GameBoot.Start(runStartup);
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public GameRoot Root => GameRoot.Ins!;

    public void Step(int frames = 1) => Host.Step(frames);
    public void StepSeconds(float seconds) => Host.StepSeconds(seconds);
    public bool StepUntil(Func<bool> condition, int maxFrames = 6000) => Host.StepUntil(condition, maxFrames);

    public void Dispose()
    {
        PicturesFolder.Override = null;
        Host.Dispose();
    }
}
