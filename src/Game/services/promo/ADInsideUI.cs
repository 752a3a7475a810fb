using System.Collections;

namespace Game.Services;

/// <summary>
/// The cross-promotion banner. It reads the promotion list (network first, then its cached copy, then the copy packed
/// with the app), loads the icon and the animation into the user data folder, grows into view once both are ready and
/// opens the promoted app's link on a tap. It exists only on the "GoogleAndroid" channel.
/// </summary>
public sealed class ADInsideUI : MonoBehaviour
{
    public const string VersionKey = "ADInsideUI_Version";
    private const int MediaCount = 2;

    /// <summary>Network address of the list file; set in the scene.</summary>
    public string jsonPath = "";
    public int loadTimeout = 3;
    public bool debugLog = true;
    public bool isUseGif;
    public GifImage? m_uniGifImage;
    public UrlIcon? m_uniIconImage;
    public UrlVideo? m_uniVideo;
    public float timeScale = 0.5f;

    /// <summary>Media of this banner loaded so far.</summary>
    public int loadNum;
    public bool isJudgeVersion;
    public string cachePath = "";
    public float t;

    /// <summary>The size its host screen placed it at: the grow-in ends there, not at the template's own size.</summary>
    public float fullScale = 1f;

    public Text? txt;
    public Button? jumpBtn;

    private bool isLog = true;
    private ADInsideUIData _adInsideUIData = new();
    private string _systemLanguage = "";

    /// <summary>The version of the list whose media were last all loaded and shown.</summary>
    public static string ADInsideUIVersion
    {
        get => PlayerPrefs.GetString(VersionKey);
        set => PlayerPrefs.SetString(VersionKey, value);
    }

    public string systemLanguage => _systemLanguage.Length > 0 ? _systemLanguage : _systemLanguage = Application.systemLanguage.ToString();

    public ADInsideUIData Data => _adInsideUIData;

    protected override void Awake()
    {
        if (!AppConst.IsGoogleAndroid)
        {
            Destroy(gameObject);
            return;
        }
        txt = GetComponentInChildren<Text>(true);
        jumpBtn = GetComponent<Button>();
    }

    protected override void Start()
    {
        if (gameObject.IsDestroyRequested) return;
        cachePath = Application.persistentDataPath + "/";
        loadNum = 0;
        fullScale = transform.localScale.x;
        transform.localScale = Vector3.zero;
        StartCoroutine(loadAD());
    }

    protected override void Update()
    {
        if (loadNum < MediaCount) return;
        var s = Mathf.Clamp01(t) * fullScale;
        transform.localScale = new Vector3(s, s, 0);
        t = Math.Min(1, t + timeScale * Time.deltaTime);
        if (!isLog) return;
        isLog = false;
        ADInsideUIVersion = _adInsideUIData.version;
        Debug.LogDebug("ADInsideUI_UI : 全部加载完毕，弹出广告");
    }

    /// <summary>The tap: logs it and opens the promoted app's link.</summary>
    public void OnTap() => BtnJumpApp.JumpAppStore(_adInsideUIData.appPath, _adInsideUIData.txtEN);

    /// <summary>Reads the list and then loads its media, one after the other.</summary>
    public IEnumerator loadAD()
    {
        if (string.IsNullOrEmpty(jsonPath))
        {
            Debug.LogError("Json地址为空！！！");
            yield break;
        }
        var cached = PromoFiles.CachedFile(cachePath, jsonPath);
        var packedSource = PromoFiles.PackedAddress(jsonPath);
        ADInsideUIData? data = null;
        foreach (var (label, source) in ListSources(cached, packedSource))
        {
            if (debugLog) Debug.LogDebug(label + "\n获取json的地址为：" + source);
            WebResult? result = null;
            yield return PromoFiles.Get(source, loadTimeout, BodyCap.PromoList, r => result = r);
            data = result!.IsSuccess ? ADInsideUIData.Parse(result.Text) : null;
            if (data is not null && source == packedSource) data = data.WithPackedFiles();
            else if (data is { NamesOnlyWebMedia: false }) data = null;
            if (data is null)
            {
                Debug.LogWarning("获取配置信息失败!尝试从本地加载 " + source + " " + (result.IsSuccess ? "not a list of web media" : result.Error));
                continue;
            }
            if (source == jsonPath && !SameBytes(cached, result.Data)) PromoFiles.Write(cached, result.Data);
            if (debugLog)
                Debug.LogDebug("ADInsideUI : 线上版本为：" + data.version + "\nADInsideUI : 本地版本为：" + ADInsideUIVersion
                    + "\nADInsideUI 获得的Json为 ： " + result.Text);
            break;
        }
        if (data is null)
        {
            Debug.LogError("获取配置信息失败!");
            yield break;
        }
        _adInsideUIData = data;
        isJudgeVersion = ADInsideUIVersion == data.version;
        ShowCaption(data);
        jumpBtn?.onClick.AddListener(OnTap);
        yield return ViewIconTask(data.iconPath);
        if (isUseGif) yield return ViewGifTask(data.gifPath);
        else yield return ViewVideo(data.gifPath);
    }

    private IEnumerator ViewIconTask(string url)
    {
        if (debugLog) Debug.LogDebug("ADInsideUI : Icon获得的地址为" + url);
        if (m_uniIconImage.IsAlive())
            yield return m_uniIconImage!.SetIconFromUrlTask(url, !isJudgeVersion, loadTimeout, false, cachePath, MediumLoaded);
    }

    private IEnumerator ViewGifTask(string url)
    {
        if (debugLog) Debug.LogDebug("ADInsideUI : gif获得的地址为" + url);
        if (m_uniGifImage.IsAlive())
            yield return m_uniGifImage!.SetGifFromUrlTask(url, !isJudgeVersion, loadTimeout, true, cachePath, MediumLoaded);
    }

    private IEnumerator ViewVideo(string url)
    {
        if (debugLog) Debug.LogDebug("ADInsideUI : 视频获得的地址为" + url);
        if (m_uniVideo.IsAlive())
            yield return m_uniVideo!.UseUrl(url, !isJudgeVersion, loadTimeout, false, cachePath, MediumLoaded);
    }

    private void MediumLoaded() => loadNum++;

    /// <summary>Chinese only for the plain "Chinese" language name, not its simplified or traditional variants.</summary>
    private void ShowCaption(ADInsideUIData data)
    {
        var chinese = systemLanguage == nameof(SystemLanguage.Chinese);
        if (txt.IsAlive()) txt!.text = chinese ? data.txtCN : data.txtEN;
        else Debug.LogError(chinese ? "ADInsideUI的txtCN为空" : "ADInsideUI的txtEN为空");
    }

    /// <summary>The network first, so a new list arrives; then the last list received; then the copy packed with the app.</summary>
    private IEnumerable<(string label, string source)> ListSources(string cached, string? packed)
    {
        yield return ("将从网络读取", jsonPath);
        if (File.Exists(cached)) yield return ("将从缓存读取", FileAddress.Of(cached));
        if (packed is not null) yield return ("将从本地读取", packed);
    }

    private static bool SameBytes(string path, byte[] bytes) =>
        File.Exists(path) && new FileInfo(path).Length == bytes.Length && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes);
}
