namespace Game.Core;

/// <summary>
/// The mini-game tickets: the stored count, its one-second refill timer up to the cap, the catch-up for the time
/// the app was away, and today's allowance of rewarded top-ups.
/// </summary>
public static class EconomyDataModel
{
    private const string CountKey = "MiniGameTicketsCount";
    private const string TopUpsName = "RemaindAddMiniGameTicketsNumTimes";

    private static int _resumeTicketsRemaindTime;

    [SessionReset]
    private static void ResetSession() => _resumeTicketsRemaindTime = 0;

    public static TicketsData TicketsConfig => ConfigMgr.Ins.ConfigModel.TicketsData;

    /// <summary>
    /// The ticket count; a player who never spent one has the refill's cap. Within <see cref="Counts"/>' bounds as
    /// stored and as read, so a damaged count never locks the mini-games; a top-up may pass the refill's cap.
    /// </summary>
    public static int MiniGameTicketsCount
    {
        get => Counts.Clamp(PlayerPrefs.GetInt(CountKey, TicketsConfig.miniGameTicketsCountMax));
        set
        {
            var count = Counts.Clamp(value);
            if (count == MiniGameTicketsCount)
                return;
            PlayerPrefs.SetInt(CountKey, count);
            EventMgr.Notify(EEconomySystem.OnMiniGameTicketsCountChanged);
        }
    }

    /// <summary>Adds tickets (takes them when negative); the count stops at the cap instead of wrapping.</summary>
    public static void AddTickets(int amount) => MiniGameTicketsCount = Counts.Sum(MiniGameTicketsCount, amount);

    /// <summary>Seconds until the next refilled ticket; kept in memory only.</summary>
    public static int ResumeTicketsRemaindTime
    {
        get => _resumeTicketsRemaindTime;
        set
        {
            if (value == _resumeTicketsRemaindTime)
                return;
            _resumeTicketsRemaindTime = value;
            EventMgr.Notify(EEconomySystem.OnChangedResumeTicketsRemaindTime);
        }
    }

    /// <summary>Rewarded top-ups left today.</summary>
    public static int RemaindAddMiniGameTicketsNum
    {
        get => PlayerPrefs.GetInt(PrefsForms.DailyKey(TopUpsName), TicketsConfig.rewardAddMiniGameTicketsTimesLimit);
        set => PlayerPrefs.SetInt(PrefsForms.DailyKey(TopUpsName), value);
    }

    /// <summary>Adds the tickets earned while the app was away, restarts the countdown and starts the refill timer on the root object.</summary>
    public static void OnInit()
    {
        CatchUp();
        ResumeTicketsRemaindTime = TicketsConfig.miniGameTicketsResumeRate;
        GameRoot.Current.Repeat(firstAfter: 1, times: TimerMgr.Endless, every: 1, Tick);
    }

    /// <summary>One second of the refill: the countdown stands still while the stock is full.</summary>
    public static void Tick()
    {
        var config = TicketsConfig;
        if (MiniGameTicketsCount >= config.miniGameTicketsCountMax)
        {
            ResumeTicketsRemaindTime = config.miniGameTicketsResumeRate;
            return;
        }
        ResumeTicketsRemaindTime--;
        if (ResumeTicketsRemaindTime > 0)
            return;
        ResumeTicketsRemaindTime = config.miniGameTicketsResumeRate;
        if (MiniGameTicketsCount < config.miniGameTicketsCountMax)
            MiniGameTicketsCount++;
    }

    /// <summary>A clock set back gives no negative time away: the catch-up then adds nothing and takes nothing.</summary>
    private static void CatchUp()
    {
        var config = TicketsConfig;
        var count = MiniGameTicketsCount;
        var lostFocus = UserDataModel.LoseFocusTime;
        if (count >= config.miniGameTicketsCountMax || lostFocus == DateTime.MinValue || config.miniGameTicketsResumeRate <= 0)
            return;
        var secondsAway = Math.Max(0L, (long)(Clock.Now - lostFocus).TotalSeconds);
        var earned = secondsAway / config.miniGameTicketsResumeRate;
        MiniGameTicketsCount = (int)Math.Min(config.miniGameTicketsCountMax, count + earned);
    }
}
