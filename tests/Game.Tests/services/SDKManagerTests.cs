/*
 * Sends messages to the SDKManager bridge as the native side would and checks which AdsManager
 * event, log level or kept value comes of them. A message is JSON with the method name in m and
 * the payload in d. Send makes one from the two, while CommCallback takes the raw text and so
 * serves for malformed or incomplete messages. The last two tests cover values fetched from the
 * native side and kept: the application context and A/B values.
 */
using OrvynSDK;

namespace Game.Tests.Services;

public sealed class SDKManagerTests : IDisposable
{
    readonly SdkSession _session = new();

    public void Dispose() => _session.Dispose();

    [Fact]
    public void Every_method_name_reaches_its_handler_with_the_payload()
    {
        var ads = _session.Ads;
        var heard = new List<string>();
        ads.onInitAdsFailed += () => heard.Add("Callback");
        ads.onImpressionDataCallback += d => heard.Add("ImpressionCallback " + d);
        ads.onReyunAttributionCallback += d => heard.Add("ReyunAttributionCallback " + d);
        ads.onRewardSecretKeyCallback += d => heard.Add("RewardSecretKeyCallback " + d);
        ads.onAttributionObjectCallback += d => heard.Add("AttributionObject " + d);
        ads.onAfUaMessageCallback += d => heard.Add("AfUaMessageCallback " + d);
        ads.onAfIPMessageCallback += d => heard.Add("AfIPMessageCallback " + d);
        ads.onNetworkStatusCallback += d => heard.Add("NetworkStatusCallback " + d);
        ads.onTransIdCallback += d => heard.Add("TransIdCallback " + d);

        // The names come in the order of their enum values, and so do the expected entries.
        // Callback needs a real event name and SetLogLevel a number; the latter adds no entry and
        // shows only as the Warning filter that 2 selects.
        foreach (var name in Enum.GetNames<MethodName>())
            _session.Send(name, name == nameof(MethodName.Callback) ? AdsManager.INIT_FAIL : name == nameof(MethodName.SetLogLevel) ? "2" : "x");

        Assert.Equal(
        [
            "Callback", "ImpressionCallback x", "ReyunAttributionCallback x", "RewardSecretKeyCallback x", "AttributionObject x",
            "AfUaMessageCallback x", "AfIPMessageCallback x", "NetworkStatusCallback x", "TransIdCallback x",
        ], heard);
        Assert.Equal(LogType.Warning, Debug.filterLevel);
    }

    /// <summary>
    /// Wrong case, a trailing space, a number for a name, no name, text before the JSON and a
    /// payload that is not text. Enum.TryParse alone would accept the space and the number.
    /// </summary>
    [Theory]
    [InlineData("""{"m":"callback","d":"INIT_SUCCEED"}""")]
    [InlineData("""{"m":"Callback ","d":"INIT_SUCCEED"}""")]
    [InlineData("""{"m":"0","d":"INIT_SUCCEED"}""")]
    [InlineData("""{"d":"INIT_SUCCEED"}""")]
    [InlineData("""not json {"m":"Callback","d":"INIT_SUCCEED"}""")]
    [InlineData("""{"m":"Callback","d":5}""")]
    public void A_message_that_names_no_method_exactly_changes_nothing_and_the_next_one_is_handled(string message)
    {
        // The session starts with adverts initialized, so the flag is first taken down; otherwise
        // a message accepted by mistake would go unseen.
        _session.Send(nameof(MethodName.Callback), AdsManager.INIT_FAIL);

        _session.Bridge.CommCallback(message);
        Assert.False(_session.Ads.isInitAdsSucceed);

        _session.Send(nameof(MethodName.Callback), AdsManager.INIT_SUCCEED);
        Assert.True(_session.Ads.isInitAdsSucceed);
    }

    [Fact]
    public void A_message_without_a_payload_passes_the_empty_text()
    {
        // Begins as null, so the check tells an empty payload from a handler that was not called.
        string? payload = null;
        _session.Ads.onNetworkStatusCallback += d => payload = d;
        _session.Bridge.CommCallback("""{"m":"NetworkStatusCallback"}""");
        Assert.Equal("", payload);
    }

    /// <summary>
    /// Only 2 and 3 change the filter, though 1 and 5 are still announced with a warning; zero,
    /// negative and unreadable levels are not. For 3 the warning is expected although the Error
    /// filter hides warnings, so it has to be written before the filter narrows.
    /// </summary>
    [Theory]
    [InlineData("3", LogType.Error, true)]
    [InlineData("2", LogType.Warning, true)]
    [InlineData("1", LogType.Debug, true)]
    [InlineData("5", LogType.Debug, true)]
    [InlineData("0", LogType.Debug, false)]
    [InlineData("-1", LogType.Debug, false)]
    [InlineData("abc", LogType.Debug, false)]
    [InlineData("", LogType.Debug, false)]
    public void SetLogLevel_narrows_the_log_only_for_2_and_3(string level, LogType filter, bool warns)
    {
        _session.Send(nameof(MethodName.SetLogLevel), level);

        Assert.Equal(filter, Debug.filterLevel);
        Assert.Contains("SDK:SetLogLevel" + level, _session.Log);
        Assert.Equal(warns, _session.Host.LogLines.Any(l => l.type == LogType.Warning && l.text.Contains("log level set to")));

        Debug.Log("an information line");
        Debug.LogWarning("a warning line");
        Debug.LogError("an error line");
        // Relies on LogType values rising with severity: with the filter at Warning the
        // information line is lost and the other two stay.
        Assert.Equal(filter <= LogType.Log, _session.Log.Contains("an information line"));
        Assert.Equal(filter <= LogType.Warning, _session.Log.Contains("a warning line"));
        Assert.Contains("an error line", _session.Log);
    }

    [Fact]
    public void The_reward_secret_reaches_its_subscriber_and_nowhere_else()
    {
        const string secret = "k3y-0f-th3-r3w4rd";
        string? received = null;
        _session.Ads.onRewardSecretKeyCallback += d => received = d;

        _session.Send(nameof(MethodName.RewardSecretKeyCallback), secret);
        // Writes the preferences to disk, so that the file search below would find a secret kept
        // there.
        PlayerPrefs.Save();

        Assert.Equal(secret, received);
        // The arrival itself must be logged, only without the value.
        Assert.Contains(_session.Log, l => l.Contains("RewardSecretKeyCallback"));
        Assert.Contains("SDK:激励密钥返回", _session.Log);
        Assert.DoesNotContain(_session.Log, l => l.Contains(secret));
        foreach (var file in Directory.EnumerateFiles(_session.DataDir, "*", SearchOption.AllDirectories))
            Assert.DoesNotContain(secret, File.ReadAllText(file));
    }

    [Fact]
    public void An_attribution_record_is_read_only_when_it_names_its_network()
    {
        AttributionData? record = null;
        string? plain = null;
        _session.Ads.onAttributionDataCallback += d => record = d;
        _session.Ads.onAttributionObjectCallback += d => plain = d;

        // The payload is itself JSON inside a string, hence the escaped quotes below. This one has
        // no att_network, so only the plain event fires.
        _session.Bridge.CommCallback("""{"m":"AttributionObject","d":"{}"}""");
        Assert.Equal("{}", plain);
        Assert.Null(record);

        _session.Bridge.CommCallback("""{"m":"AttributionObject","d":"{\"att_network\":\"store\",\"att_campaign\":\"spring\"}"}""");
        // A field missing from the payload reads as the empty text.
        Assert.Equal(("store", "spring", ""), (record!.att_network, record.att_campaign, record.att_adgroup));
    }

    [Fact]
    public void The_application_context_is_asked_for_once()
    {
        var context = SDKManager.GetContext();
        Assert.NotNull(context);
        Assert.Same(context, SDKManager.GetContext());
    }

    [Fact]
    public void An_ab_value_is_kept_once_it_is_real_and_asked_again_while_it_is_not()
    {
        var layer = new RecordingLayer(SDKManager.PACKAGE_NAME_Control);
        SDKManager.nativeLayer = layer;
        new GameObject(SDKManager.ObjectName).AddComponent<SDKManager>();
        var control = layer[SDKManager.PACKAGE_NAME_Control];

        // "noinit" is passed on to the caller but not kept, so the next call asks again.
        control.Answers["getAB"] = "noinit";
        Assert.Equal("noinit", SDKManager.GetABTest("colour"));
        control.Answers["getAB"] = "blue";
        Assert.Equal("blue", SDKManager.GetABTest("colour"));
        control.Answers["getAB"] = "red";
        Assert.Equal("blue", SDKManager.GetABTest("colour"));
        // Three calls but two questions: "noinit" and "blue" were fetched, and the third call took
        // the kept "blue" without ever seeing "red".
        Assert.Equal(2, control.Methods.Count(m => m == "getAB"));
    }
}
