namespace OrvynSDK.Views;

/// <summary>
/// The rewarded video's moving parts: the countdown ("Reward in 5 s", then "Reward earned"), the hint under the video
/// and the progress bar, which glides through each counted second in real time as the countdown does.
/// </summary>
sealed class RewardVideoPanel : MonoBehaviour
{
    public const string WatchHint = "Watch to the end to earn your reward";
    public const string EarnedHint = "Close the video to collect your reward";
    public const string Earned = "Reward earned";

    Text? _countdown;
    Text? _hint;
    Image? _progress;
    int _length = 1;
    int _secondsLeft;
    float _secondStarted;
    bool _counting;

    public string countdownText => _countdown?.text ?? "";
    public string hintText => _hint?.text ?? "";
    public float progress => _progress?.fillAmount ?? 0;

    public void Bind(Text countdown, Text hint, Image progressBar)
    {
        _countdown = countdown;
        _hint = hint;
        _progress = progressBar;
    }

    /// <summary>A new video of <paramref name="seconds"/>: nothing watched yet.</summary>
    public void Begin(int seconds)
    {
        _length = Math.Max(1, seconds);
        _counting = false;
        SetTexts("", WatchHint);
        if (_progress != null) _progress.fillAmount = 0;
    }

    /// <summary>The countdown's text: seconds left, or empty once it has run out.</summary>
    public void ShowCountdown(string text)
    {
        if (int.TryParse(text, out int left))
        {
            _secondsLeft = left;
            _secondStarted = Time.unscaledTime;
            _counting = true;
            SetTexts($"Reward in {left} s", WatchHint);
            return;
        }
        _counting = false;
        SetTexts(Earned, EarnedHint);
        if (_progress != null) _progress.fillAmount = 1;
    }

    protected override void Update()
    {
        if (!_counting || _progress == null) return;
        float intoSecond = Mathf.Clamp01(Time.unscaledTime - _secondStarted);
        _progress.fillAmount = (_length - _secondsLeft + intoSecond) / _length;
    }

    void SetTexts(string countdown, string hint)
    {
        if (_countdown != null) _countdown.text = countdown;
        if (_hint != null) _hint.text = hint;
    }
}
