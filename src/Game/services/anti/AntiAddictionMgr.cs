namespace Game.Services.Anti;

/// <summary>
/// The start-up gate of the "Android" and "iOS" channels: when the configuration switches the check on, the player
/// is asked for a name and an identity-card number, and the game goes on only for a verified adult. The same manager
/// shows the healthy-play notice and makes the age-advice panels.
/// </summary>
public sealed class AntiAddictionMgr : MonoBehaviour
{
    public static AntiAddictionMgr? Ins;

    /// <summary>The manager start-up makes in the first scene, read by the start-up's gate and the panels it makes.</summary>
    public static AntiAddictionMgr Current =>
        Ins ?? throw new InvalidOperationException($"{nameof(AntiAddictionMgr)} is made at start-up; it is read only after.");

    [SessionReset]
    private static void ResetSession() => Ins = null;

    public GameObjectTemplate? cetifictionTemplate;
    public GameObjectTemplate? warningTemplate;
    /// <summary>The healthy-play notice; made when the check first shows it, so a channel without the check loads no font for it.</summary>
    public GameObject? objHealthyGame;

    public GameObject? certifiction;
    public GameObject? warning;

    /// <summary>What runs once the player may play.</summary>
    public Action? OnFinishCertification;

    /// <summary>True when the configuration switches the check on and the channel is exactly "Android" or "iOS".</summary>
    public bool IsShowAntiAddiction => ConfigMgr.Ins.ConfigModel.showAntiAddiction == 1 && (AppConst.IsAndroid || AppConst.IsIOS);

    protected override void Awake()
    {
        if (!Ins.IsAlive())
            Ins = this;
        // the panels take the pointer before the screen manager, which would make the event system, exists
        if (EventSystem.current is null)
            gameObject.AddComponent<EventSystem>();
    }

    protected override void Start() => DontDestroyOnLoad(gameObject);

    /// <summary>Runs <paramref name="finishCb"/> at once when the check is off; otherwise shows the identity panel, which runs it for an adult.</summary>
    public void CheckCertification(Action finishCb)
    {
        OnFinishCertification = finishCb;
        if (!IsShowAntiAddiction)
        {
            finishCb();
            return;
        }
        var template = cetifictionTemplate ?? throw new InvalidOperationException("The identity panel's template is not set.");
        certifiction = template.Instantiate();
        var panel = certifiction.GetComponent<CertifictionPanel>()!;
        panel.Init();
        panel.ShowPanel();
        objHealthyGame ??= AntiAddictionTemplates.HealthyGameNotice();
        objHealthyGame.SetActive(true);
    }

    /// <summary>Makes one more age-advice panel; each call makes another.</summary>
    public void ShowWarning()
    {
        var template = warningTemplate ?? throw new InvalidOperationException("The age-advice panel's template is not set.");
        warning = template.Instantiate();
    }
}
