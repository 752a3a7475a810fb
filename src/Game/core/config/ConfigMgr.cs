using System.Collections;

namespace Game.Core;

/// <summary>
/// Fetches the main configuration and the localisation table at start-up, each from the asset server, else the
/// cached copy of the last good download, else the copy packed with the app, and serves the parsed model for the run.
/// </summary>
public sealed class ConfigMgr : Singleton<ConfigMgr>
{
    public const int ConfigFileNum = 2;
    public const string MainConfigFileName = "TovalinMainConfig.json";
    public const string MultiLanguageFileName = "MultiLanguage.txt";

    /// <summary>The packed copies ship with the app; a few tries cover a file held open by a scanner or an updater.</summary>
    private const int PackedCopyAttempts = 3;

    private readonly Dictionary<string, ConfigSource> _sources = [];
    private readonly Dictionary<(string Target, BodyCap Cap), Task<WebResult>> _askedAhead = [];
    private MultiLanguageCheck? _tableCheck;
    private bool _keptOverReset;

    private ConfigMgr()
    {
    }

    /// <summary>Files delivered so far, parsed or replaced by their defaults.</summary>
    public int finishedNum;

    private ConfigModel? _model = new();

    /// <summary>
    /// The configuration in use. After a reset it is the built-in one, completed when first read: its level orders wait
    /// for the levels the games ship, which the start-up's own configuration, delivered soon after, needs anyway.
    /// </summary>
    public ConfigModel ConfigModel
    {
        get
        {
            if (_model is null && !ParseMainConfig("{}")) UseDefaultModel();
            return _model!;
        }
        private set => _model = value;
    }

    public StarConsumption CurStarConsumption { get; } = new();

    /// <summary>How long the asset server may take to send one file.</summary>
    public TimeSpan ServerTimeout { get; set; } = TimeSpan.FromSeconds(2);

    /// <summary>Where each delivered file came from, by file name.</summary>
    public IReadOnlyDictionary<string, ConfigSource> Sources => _sources;

    public static string PackedCopyPath(string fileName) => Path.Combine(Application.streamingAssetsPath, "Local", fileName);

    /// <summary>
    /// Sends the main configuration's server request and reads the packed copies while the rest of the start-up runs,
    /// so the first stage finds their answers waiting; it still takes them in its own order and checks them as ever.
    /// The table's server request waits for the stage, since it goes out only once the main configuration is settled.
    /// </summary>
    public void AskAhead()
    {
        _keptOverReset = false;
        _askedAhead.Clear();
        AskAhead(AppConst.AssetServerUrl + "/" + MainConfigFileName, BodyCap.Configuration);
        AskAhead(PackedCopyAddress(MainConfigFileName), BodyCap.Configuration);
        AskAhead(PackedCopyAddress(MultiLanguageFileName), BodyCap.Localisation);
    }

    /// <summary>
    /// <see cref="AskAhead()"/> before the session's reset, while the start prepares: the reset keeps these answers for
    /// the start-up that follows it, and the requests travel through the whole preparation.
    /// </summary>
    public void AskAheadOfReset()
    {
        AskAhead();
        _keptOverReset = true;
    }

    /// <summary>Whether the answers of <see cref="AskAhead()"/> are waiting for this session's start-up.</summary>
    public bool AskedAhead => _askedAhead.Count > 0;

    /// <summary>Back to the start of a run: nothing delivered, nothing asked ahead (but what was asked for this very start), the built-in model.</summary>
    public void ResetSession()
    {
        finishedNum = 0;
        if (!_keptOverReset) _askedAhead.Clear();
        _keptOverReset = false;
        _model = null;
    }

    /// <summary>Resumable task of the first start-up stage: ends when both files have been delivered.</summary>
    public IEnumerator OnInit()
    {
        var loadLocal = Debuger.Ins.IsAlive() && Debuger.Ins!.loadLocal;
        yield return LoadAllConfig(loadLocal);
    }

    /// <summary>
    /// Loads the main configuration, then the table, so the model and the A/B group are settled before the
    /// table is asked for. <paramref name="loadLocal"/> does not skip the server: both files always try it first.
    /// </summary>
    public IEnumerator LoadAllConfig(bool loadLocal)
    {
        Util.Log($"LoadAllConfig: loadLocal={loadLocal}; the server is tried first");
        // nested rather than started apart, so each step goes on in the frame the one before it ends
        yield return LoadRemoteFile(AppConst.AssetServerUrl, MainConfigFileName, BodyCap.Configuration, ParseMainConfig, UseDefaultModel);
        yield return LoadRemoteFile(AppConst.AssetServerUrl, MultiLanguageFileName, BodyCap.Localisation, ParseMultiLanguage, UseEmptyTable);
        yield return new WaitUntil(() => finishedNum >= ConfigFileNum);
    }

    /// <summary>
    /// Resumable task that delivers one file to <paramref name="parse"/>: the server copy, else the cached copy, else
    /// the packed copy. A server copy is cached only once it has parsed and passed its checks, so a damaged download
    /// never becomes the fallback. When no copy parses, <paramref name="useDefaults"/> runs and the file still counts
    /// as delivered. A body longer than <paramref name="cap"/> is not read.
    /// </summary>
    public IEnumerator LoadRemoteFile(string serverUrl, string remoteFileName, BodyCap cap, Func<string, bool> parse, Action useDefaults)
    {
        var cachePath = AppConst.AssetCachePath(remoteFileName);
        var target = serverUrl + "/" + remoteFileName;
        var request = Request(target, cap);
        yield return new WaitForTask(request);
        var result = request.Result;
        var text = result.Text;
        if (result.IsSuccess && parse(text))
        {
            if (cachePath is not null) WriteCache(cachePath, text);
            Delivered(remoteFileName, ConfigSource.Server, target, text);
            yield break;
        }
        Debug.Log(result.IsSuccess
            ? $"Config: {remoteFileName}: the server copy does not parse"
            : $"Config: {remoteFileName}: server copy not loaded: {result.Result} {result.Error}");

        if (cachePath is not null && TryReadCache(cachePath, cap, out var cached))
        {
            if (parse(cached))
            {
                Delivered(remoteFileName, ConfigSource.Cache, cachePath, cached);
                yield break;
            }
            Debug.LogWarning($"Config: {remoteFileName}: the cached copy does not parse");
        }
        yield return LoadPackedCopy(remoteFileName, cap, parse, useDefaults);
    }

    /// <summary>Takes the main configuration text; false, with the model unchanged, when it holds no usable configuration.</summary>
    public bool ParseMainConfig(string obj)
    {
        var model = ConfigModelReader.Read(obj, out var error);
        if (model == null || model.Problem() is { } problem && (error = problem).Length > 0)
        {
            Debug.LogWarning($"Config: {MainConfigFileName} is not a configuration: {error}");
            return false;
        }
        ConfigModel = model;
        ConfigModel.OnInit();
        AbTestMgr.OnInit(ConfigModel);
        return true;
    }

    /// <summary>
    /// Takes the localisation table text; false, with the table unchanged, when it is no table or falls short of the
    /// packed table (its columns, its rows, or most of its keys).
    /// </summary>
    public bool ParseMultiLanguage(string str)
    {
        var check = _tableCheck ?? MultiLanguageCheck.OfPackedCopy(PackedCopyPath(MultiLanguageFileName));
        if (check.HasReference) _tableCheck = check;
        if (check.Problem(str, LocalizeMgr.Current.systemLanguage) is { } problem)
        {
            Debug.LogWarning($"Config: {MultiLanguageFileName} is not used: {problem}");
            return false;
        }
        if (LocalizeMgr.Current.OnInit(str))
            return true;
        Debug.LogWarning($"Config: {MultiLanguageFileName} is not a table");
        return false;
    }

    private IEnumerator LoadPackedCopy(string fileName, BodyCap cap, Func<string, bool> parse, Action useDefaults)
    {
        var target = PackedCopyAddress(fileName);
        for (var attempt = 1; attempt <= PackedCopyAttempts; attempt++)
        {
            var request = Request(target, cap);
            yield return new WaitForTask(request);
            var result = request.Result;
            var text = result.Text;
            if (result.IsSuccess && parse(text))
            {
                Delivered(fileName, ConfigSource.PackedCopy, target, text);
                yield break;
            }
            Debug.LogWarning($"Config: {fileName}: packed copy attempt {attempt} failed: {(result.IsSuccess ? "it does not parse" : result.Error)}");
            yield return null;
        }
        useDefaults();
        Debug.LogError($"Config: {fileName}: no copy could be read; the built-in defaults are in use");
        Delivered(fileName, ConfigSource.Defaults, "", "");
    }

    private static string PackedCopyAddress(string fileName) => new Uri(PackedCopyPath(fileName)).AbsoluteUri;

    private void AskAhead(string target, BodyCap cap)
    {
        var timeout = ServerTimeout;
        // on a worker: bringing up the network stack would hold up the main thread
        _askedAhead[(target, cap)] = Task.Run(() => WebMgr.Get(target, timeout, cap));
    }

    /// <summary>The answer asked for ahead, once; any later try asks again.</summary>
    private Task<WebResult> Request(string target, BodyCap cap) =>
        _askedAhead.Remove((target, cap), out var early) ? early : WebMgr.Get(target, ServerTimeout, cap);

    private void UseDefaultModel()
    {
        ConfigModel = new ConfigModel();
        ConfigModel.OnInit();
    }

    private static void UseEmptyTable() => LocalizeMgr.Current.UseEmptyTable();

    private void Delivered(string fileName, ConfigSource source, string where, string text)
    {
        _sources[fileName] = source;
        finishedNum++;
        Debug.Log($"Config: {fileName} from {source} {where}".TrimEnd());
        Util.Log("load" + where);
        Util.Log("Json Data: " + text);
    }

    private static bool TryReadCache(string path, BodyCap cap, out string text)
    {
        text = "";
        if (!File.Exists(path))
            return false;
        try
        {
            if (new FileInfo(path).Length > cap.MaxBytes)
            {
                Debug.LogWarning($"Config: the cached copy {path} is not used: {cap.TooLarge(new FileInfo(path).Length)}");
                return false;
            }
            text = File.ReadAllText(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Config: cannot read the cached copy {path}: {e.Message}");
            return false;
        }
    }

    /// <summary>Writes beside the old copy and swaps it in, so a crash mid-write never leaves half a file.</summary>
    private static void WriteCache(string path, string text)
    {
        var temporary = path + ".tmp";
        try
        {
            File.WriteAllText(temporary, text);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Config: cannot write the cached copy {path}: {e.Message}");
            try
            {
                File.Delete(temporary);
            }
            catch (Exception leftover) when (leftover is IOException or UnauthorizedAccessException)
            {
                Debug.LogWarning($"Config: {temporary} is left behind: {leftover.Message}");
            }
        }
    }
}
