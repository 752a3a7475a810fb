using System.Diagnostics;
using Game.Screens;
using Logic.Global;
using OrvynSDK;

namespace Game.Care.Engine.Autoplay;

/// <summary>
/// The scripted player's finger on the headless host: presses, drags and taps at world points seen through the game
/// camera and at screen elements, and waits as a person would, a frame at a time.
/// </summary>
public sealed class PlayerHands(HeadlessHost host)
{
    public HeadlessHost Host { get; } = host;

    /// <summary>The HUD shows its next or its capture button: the step is done.</summary>
    public bool StepFinished => UIMgr.Ins?.GetUI<GameUI>() is { activeSelf: true } hud
        && (hud.btnNextStep is { gameObject.activeSelf: true } || hud.btnCap is { gameObject.activeSelf: true });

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
        var camera = GameCamera.Ins?.gameCamera ?? throw new InvalidOperationException("The scripted player needs the game camera.");
        var screen = camera.WorldToScreenPoint(world);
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

    public void DragTo(Vector3 world, int frames) => Host.Pointer.MoveTo(ToScreen(world), frames);

    public void Hold(float seconds) => Host.StepSeconds(seconds);

    public void Release() => Host.Pointer.Release();

    public void TapWorld(Vector3 world) => Host.Pointer.Tap(ToScreen(world));

    /// <summary>Taps a screen element, then deals with any advert the tap brought up.</summary>
    public void TapUI(RectTransform element)
    {
        Host.Pointer.Tap(ToScreen(element));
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
        WaitUntilReal(() => ads.isCompleteWatchRewardVideo, ads.rewardVideoTimeLength + 5);
        ads.OnClickCloseRewardVideo();
        Wait(0.1f);
    }

    public void Wait(float seconds) => Host.StepSeconds(seconds);

    /// <summary>Steps until the condition holds, for at most <paramref name="seconds"/> of game time.</summary>
    public bool WaitUntil(Func<bool> condition, float seconds) =>
        Host.StepUntil(condition, Math.Max(1, (int)MathF.Ceiling(seconds / Host.FrameDelta)));

    /// <summary>Steps until the condition holds, for at most <paramref name="seconds"/> of real time: for waits on the network.</summary>
    public bool WaitUntilReal(Func<bool> condition, float seconds)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > seconds) return false;
            Host.Step();
        }
        return true;
    }
}
