using System.Collections;

namespace Game.Services.Anti;

/// <summary>
/// The identity form: the player's name and identity-card number are checked for format, signed and posted to the
/// identity-check service. Two failed attempts a day are allowed; an adult goes on, a minor is held with a notice.
/// The name, the number and the request body are never logged.
/// </summary>
public sealed class CertifictionPanel : MonoBehaviour
{
    public const int MaxVerifyTime = 2;
    public const string NetworkTip = "请检查网络";

    /// <summary>How long the network notice stays up.</summary>
    public const float NetworkTipSeconds = 2f;

    private const float SlideOffset = 2560f;
    private const float SlideInSeconds = 0.5f;
    private const float SlideOutSeconds = 0.3f;

    private static readonly string[] ResidueTexts = ["剩余2次验证机会", "剩余1次验证机会", "剩余0次验证机会"];

    public GameObject allWinParent = null!;
    public InputField nameInput = null!;
    public InputField idInput = null!;
    public GameObject loading = null!;
    public GameObject firstTip = null!;
    public GameObject SecondTip = null!;
    public GameObject NonFinishTip = null!;
    public GameObject NonAdultTip = null!;
    public GameObject CertifictionWindow = null!;
    public Text txtResidueTime = null!;

    /// <summary>
    /// The panel's own "请检查网络" notice: the game's tips layer opens with the global module, after this gate, so a
    /// toast would show nothing here.
    /// </summary>
    public GameObject networkTip = null!;

    private Coroutine? _request;
    private Coroutine? _networkTipTimer;

    /// <summary>Failed attempts today; setting it shows the attempts left.</summary>
    public int VerifyTime
    {
        get => addictionData.VerifyTime;
        set
        {
            addictionData.VerifyTime = value;
            if (value >= 0 && value < ResidueTexts.Length)
                txtResidueTime.text = ResidueTexts[value];
        }
    }

    /// <summary>Prepares the form for the stored verdict: undetermined shows the form, a minor the minors' notice, an adult goes on.</summary>
    public void Init()
    {
        UpdateVerifyTime();
        VerifyTime = VerifyTime;
        switch (addictionData.getAdult())
        {
            case addictionData.Adult:
                gameObject.SetActive(false);
                AntiAddictionMgr.Current.OnFinishCertification?.Invoke();
                break;
            case addictionData.Minor:
                CertifictionWindow.SetActive(true);
                NonAdultTip.SetActive(true);
                NonFinishTip.SetActive(false);
                break;
            case addictionData.Undetermined:
                CertifictionWindow.SetActive(true);
                NonAdultTip.SetActive(false);
                NonFinishTip.SetActive(false);
                break;
            default:
                // a value no valid reply gives (an older build stored replies as received) is no verdict: ask again
                CertifictionWindow.SetActive(true);
                NonAdultTip.SetActive(false);
                NonFinishTip.SetActive(true);
                break;
        }
    }

    public void ShowPanel() => SAUtil.WindowMove(allWinParent.transform, SlideOffset, SlideInSeconds);

    /// <summary>The form's submit button: a number of the wrong form costs no attempt, and none is sent once the day's are used.</summary>
    public void submit()
    {
        if (!checkIDInput())
        {
            firstTip.SetActive(true);
            return;
        }
        if (VerifyTime >= MaxVerifyTime)
        {
            SecondTip.SetActive(true);
            return;
        }
        loading.SetActive(true);
        SendToVerify(nameInput.text, idInput.text);
    }

    /// <summary>Signs and sends; a request still running is stopped first and its reply never handled.</summary>
    public void SendToVerify(string name, string id)
    {
        var body = IdentityCheck.BuildBody(name, id);
        if (_request != null)
            StopCoroutine(_request);
        _request = StartCoroutine(Post(IdentityCheckSettings.ServiceUrl, body));
    }

    /// <summary>The request task: a failed request or a reply without a verdict is a failed attempt; the reply's time is kept in every case.</summary>
    public IEnumerator Post(string? url, IdentityRequestBody postData)
    {
        var request = IdentityCheck.Send(url, postData);
        yield return new WaitForTask(request);
        var outcome = request.Result;
        var verdict = IdentityCheck.ReadVerdict(outcome);
        switch (verdict)
        {
            case IdentityVerdict.NetworkError:
                Debug.LogError($"Identity check: {outcome.Error}");
                ShowNetworkTip();
                break;
            case IdentityVerdict.Adult or IdentityVerdict.Minor:
                addictionData.setAdult(verdict == IdentityVerdict.Adult ? addictionData.Adult : addictionData.Minor);
                Hide();
                break;
        }
        if (verdict is IdentityVerdict.NetworkError or IdentityVerdict.NotVerified)
        {
            if (VerifyTime == 0)
            {
                VerifyTime = 1;
                firstTip.SetActive(true);
            }
            else
            {
                VerifyTime = MaxVerifyTime;
                SecondTip.SetActive(true);
            }
        }
        addictionData.saveVerifyDate(Clock.Now);
        loading.SetActive(false);
        _request = null;
    }

    /// <summary>Acts on the verdict a valid reply stored: an adult goes on while the panel slides out, a minor is held.</summary>
    public void Hide()
    {
        switch (addictionData.getAdult())
        {
            case addictionData.Adult:
                HidePanel();
                AntiAddictionMgr.Current.OnFinishCertification?.Invoke();
                break;
            case addictionData.Minor:
                NonAdultTip.SetActive(true);
                break;
            default:
                NonFinishTip.SetActive(true);
                break;
        }
    }

    private void ShowNetworkTip()
    {
        if (_networkTipTimer != null)
            StopCoroutine(_networkTipTimer);
        networkTip.SetActive(true);
        _networkTipTimer = StartCoroutine(HideNetworkTipLater());
    }

    private IEnumerator HideNetworkTipLater()
    {
        yield return new WaitForSecondsRealtime(NetworkTipSeconds);
        networkTip.SetActive(false);
        _networkTipTimer = null;
    }

    public void HidePanel() => SAUtil.HideWindowMove(allWinParent.transform, -SlideOffset, SlideOutSeconds, HideComplete);

    public void HideComplete()
    {
        gameObject.SetActive(false);
        Destroy(gameObject);
    }

    public void FirstConfirm() => firstTip.SetActive(false);

    public void SecondConfirm() => SecondTip.SetActive(false);

    public void NonFinishTipConfirm() => NonFinishTip.SetActive(false);

    public void ChildQuit() => Application.Quit();

    public void OnClickDetailInfo() => Application.OpenURL(IdentityCheckSettings.PolicyPageUrl);

    /// <summary>A new day since the last reply gives the day's attempts back; a stored time that cannot be read counts as an earlier day.</summary>
    public void UpdateVerifyTime()
    {
        var last = addictionData.getVerifyDate();
        if (last == null)
            Debug.LogWarning("Identity check: the time of the last reply cannot be read; the day's attempts start again");
        if (last == null || (Clock.Now.Date - last.Value.Date).Days >= 1)
            VerifyTime = 0;
    }

    public bool checkIDInput() => IdentityCheck.IsIdNumber(idInput.text);
}
