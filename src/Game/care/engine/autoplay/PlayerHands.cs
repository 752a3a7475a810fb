using System.Diagnostics;
using Game.Care.Engine.Tools;
using Game.Screens;
using Logic.Global;
using OrvynSDK;

namespace Game.Care.Engine.Autoplay;

/// <summary>
/// The scripted player's finger on the headless host: presses, drags and taps at world points seen through the game
/// camera and at screen elements, and waits as a person would, a frame at a time. With a <see cref="PersonHand"/>
/// it moves as a person's hand does: it takes hold of a tool anywhere on its drawn body, aims anywhere inside what
/// it sees, moves along bent and trembling paths, overshoots, pauses, lets go early and taps beside things first.
/// </summary>
public sealed partial class PlayerHands(HeadlessHost host, PersonHand? person = null)
{
    public HeadlessHost Host { get; } = host;

    /// <summary>The person whose hand this is, or null for the precise hand.</summary>
    public PersonHand? Person { get; } = person;

    /// <summary>The index of the card the hand last chose, for moves that depend on it.</summary>
    public int? ChosenCard { get; set; }

    /// <summary>The HUD shows its next or its capture button: the step is done.</summary>
    public bool StepFinished => UIMgr.Current.GetUI<GameUI>() is { activeSelf: true } hud
        && (hud.btnNextStep is { gameObject.activeSelf: true } || hud.btnCap is { gameObject.activeSelf: true });

    /// <summary>A person's hand has seen the step done: a hold kept on from one stroke may have played the next as well.</summary>
    public bool PersonSeesStepDone => Person is not null && StepFinished;

    /// <summary>The scene object at a path: its first part names an active object, the rest a path below it.</summary>
    public static Transform? Find(string path)
    {
        int slash = path.IndexOf('/', StringComparison.Ordinal);
        var root = GameObject.Find(slash < 0 ? path : path[..slash]);
        if (root is null) return null;
        return slash < 0 ? root.transform : root.transform.Find(path[(slash + 1)..]);
    }

    public static Vector2 ToScreen(Vector3 world)
    {
        var screen = Camera().WorldToScreenPoint(world);
        return new Vector2(screen.x, screen.y);
    }

    /// <summary>The centre of a screen element, in screen pixels.</summary>
    public static Vector2 ToScreen(RectTransform element)
    {
        var corners = new Vector3[4];
        element.GetWorldCorners(corners);
        return new Vector2((corners[0].x + corners[2].x) / 2, (corners[0].y + corners[2].y) / 2);
    }

    public void Press(Vector3 world) => Host.Pointer.Press(ToScreen(world));

    /// <summary>How close the drawn working end must come to where the player aims it, in world units.</summary>
    public const float AimTolerance = 0.03f;

    /// <summary>Corrections after the first move, for a tool that lags, is pushed off the banner or moves faster than the finger.</summary>
    public const int AimCorrections = 3;

    /// <summary>The finger goes down on the tool's drawn working end, as a person takes hold of the tool where it works.</summary>
    public string? Grab(BaseTool tool)
    {
        if (tool.ActiveWorkingEnd is not { } end) return $"{tool.name}'s art declares no working end under {tool.DragTarget.name}";
        Press(Person is null ? end.Point : BodyPoint(tool, end.Point));
        return null;
    }

    /// <summary>
    /// With the finger down, moves it until the tool's drawn working end lies on <paramref name="world"/>: the finger
    /// travels by what still separates the two, looking again after each move, as a person's eye follows the tool.
    /// It stops early once the tool no longer follows (a check has fired) or its working end is gone.
    /// </summary>
    public string? AimWorkingEndAt(BaseTool tool, Vector3 world, int frames, int corrections = AimCorrections)
    {
        if (Person is { } person) return AimAsPerson(person, tool, world, frames, corrections);
        for (int move = 0; move <= corrections; move++)
        {
            if (!tool.IsAlive() || tool.ActiveWorkingEnd is not { } end) return null;
            var gap = world - end.Point;
            if (new Vector2(gap.x, gap.y).magnitude <= AimTolerance) return null;
            if (move > 0 && !tool.IsCanDrag) return null;
            var finger = Camera().ScreenToWorldPoint(new Vector3(Host.Pointer.Position.x, Host.Pointer.Position.y, 0));
            DragTo(new Vector3(finger.x + gap.x, finger.y + gap.y, 0), move == 0 ? frames : Math.Max(2, frames / 4));
        }
        return null;
    }

    /// <summary>The whole drag of one tool: take hold, bring its working end onto <paramref name="world"/>, rest a moment, let go.</summary>
    public string? DragWorkingEnd(BaseTool tool, Vector3 world, int frames = 24)
    {
        if (Grab(tool) is { } why) return why;
        AimWorkingEndAt(tool, world, frames);
        Hold(seconds: 0.2f);
        Release();
        return null;
    }

    private static Camera Camera() => GameCamera.Current.gameCamera ?? throw new InvalidOperationException("The scripted player needs the game camera.");

    public void DragTo(Vector3 world, int frames)
    {
        if (Person is { } person) MoveAlong(person, person.Path(Host.Pointer.Position, ToScreen(world), frames, mayOvershoot: frames >= 8));
        else Host.Pointer.MoveTo(ToScreen(world), frames);
    }

    public void Hold(float seconds) => Host.StepSeconds(seconds);

    public void Release() => Host.Pointer.Release();

    public void TapWorld(Vector3 world) => Host.Pointer.Tap(ToScreen(world));

    /// <summary>Taps a screen element, then deals with any advert the tap brought up.</summary>
    public void TapUI(RectTransform element)
    {
        if (Person is { } person) TapUIAsPerson(person, element);
        else Host.Pointer.Tap(ToScreen(element));
        WatchAdverts();
    }

    /// <summary>
    /// As a player would: an interstitial is closed at once, a rewarded video is watched to its end and then closed,
    /// so its reward comes.
    /// </summary>
    public void WatchAdverts()
    {
        Wait(0.1f);
        if (!FakeAds.instance.IsAlive()) return;
        var ads = FakeAds.instance!;
        if (ads.IsShowing(FakeAdPanel.Interstitial)) ads.OnCloseInterstitial();
        if (!ads.IsShowing(FakeAdPanel.RewardVideo)) return;
        // a video that closes by itself before its end (the player of UserClosesEarly) ends the watch too; the
        // countdown runs on the game's unscaled clock, so the player sits through it
        WaitUntil(() => ads.isCompleteWatchRewardVideo || !ads.IsShowing(FakeAdPanel.RewardVideo), ads.rewardVideoTimeLength + 5);
        ads.OnClickCloseRewardVideo();
        Wait(0.1f);
    }

    /// <summary>Whether a simulated reward video is up.</summary>
    public static bool RewardVideoUp() => FakeAds.instance.IsAlive() && FakeAds.instance!.IsShowing(FakeAdPanel.RewardVideo);

    /// <summary>What the simulated adverts are doing, for a stuck play's message: their mode and what is up.</summary>
    public static string AdvertState()
    {
        if (!FakeAds.instance.IsAlive()) return "no simulated adverts";
        var ads = FakeAds.instance!;
        var up = Enum.GetValues<FakeAdPanel>().Where(ads.IsShowing).Select(p => p.ToString()).ToList();
        return $"adverts {ads.mode}, {(up.Count == 0 ? "none up" : string.Join(" and ", up) + " up")}";
    }

    public void Wait(float seconds) => Host.StepSeconds(seconds);

    /// <summary>Steps until the condition holds, for at most <paramref name="seconds"/> of game time.</summary>
    public bool WaitUntil(Func<bool> condition, float seconds) =>
        Host.StepUntil(condition, Math.Max(1, (int)MathF.Ceiling(seconds / Host.FrameDelta)));

    /// <summary>
    /// Waits, for at most <paramref name="seconds"/> of real time, for work off the main thread that needs no frame (a
    /// file being written): no frame is stepped meanwhile, as such frames would not be play and only take the
    /// worker's time. False when it did not end in time.
    /// </summary>
    public static bool WaitForWorker(Task work, float seconds) => ((IAsyncResult)work).AsyncWaitHandle.WaitOne(TimeSpan.FromSeconds(seconds));

    /// <summary>
    /// Steps until the condition holds, for at most <paramref name="seconds"/> of real time: for waits on the network or
    /// a file. Those frames wait on the machine, not on the player, so they are not counted as play.
    /// </summary>
    public bool WaitUntilReal(Func<bool> condition, float seconds)
    {
        var clock = Stopwatch.StartNew();
        bool waiting = Host.WaitingOnMachine;
        Host.WaitingOnMachine = true;
        try
        {
            while (!condition())
            {
                if (clock.Elapsed.TotalSeconds > seconds) return false;
                Host.Step();
            }
            return true;
        }
        finally
        {
            Host.WaitingOnMachine = waiting;
        }
    }
}
