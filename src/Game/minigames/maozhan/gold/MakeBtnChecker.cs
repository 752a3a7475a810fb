namespace Game.MiniGames.MaoZhan;

/// <summary>
/// An idle reminder, armed once the key "Animation_03" exists: after 5 s without a press the make button pulses, and
/// a press stops the pulse and starts the count again.
/// </summary>
public sealed class MakeBtnChecker : MonoBehaviour
{
    public const string ArmKey = "Animation_03";
    public const float IdleSeconds = 5;
    public const float PulseScale = 1.15f;
    public const float PulseSeconds = 0.5f;

    public float checkTimer;
    public bool CanCheck;
    public bool shake;
    public GameObject? makeBtn;

    protected override void Start() => checkTimer = IdleSeconds;

    protected override void Update()
    {
        if (!CanCheck)
        {
            if (PlayerPrefs.HasKey(ArmKey)) CanCheck = true;
            return;
        }
        if (Input.GetMouseButtonDown(0))
        {
            checkTimer = IdleSeconds;
            StopShake();
        }
        if (shake) return;
        checkTimer -= Time.deltaTime;
        if (checkTimer > 0) return;
        shake = true;
        ShakeBtn();
    }

    public void ShakeBtn() =>
        makeBtn?.transform.DOScale(PulseScale, PulseSeconds).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetLink(makeBtn);

    public void StopShake()
    {
        shake = false;
        if (makeBtn is null) return;
        makeBtn.transform.DOKill();
        makeBtn.transform.localScale = Vector3.one;
    }
}
