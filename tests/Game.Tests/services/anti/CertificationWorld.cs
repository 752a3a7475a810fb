using Game.Services.Anti;
using Game.Tests.Core.Web;

namespace Game.Tests.Services.Anti;

/// <summary>
/// The first scene with the identity check switched on for the "Android" channel, its service a real server on
/// loopback whose answer the test sets, and a counter of how often the game was let on.
/// </summary>
public sealed class CertificationWorld : IDisposable
{
    public const string Name = "张小明";
    public const string Number = "11010120000101123X";

    private readonly IdentitySettingsScope _settings = new();

    public CertificationWorld(int showAntiAddiction = 1, string channel = "Android", DateTime? now = null)
    {
        World = new GameTestHost(clock: now is { } at ? new ManualClock(at) : null, seed: 1);
        Server = new LoopbackServer(_ => Answer);
        IdentityCheckSettings.Host = Server.BaseUrl;
        IdentityCheckSettings.SignKeyAndroid = "0123456789abcdef0123456789abcdef";
        IdentityCheckSettings.RequestTimeout = TimeSpan.FromSeconds(1);
        AppConst.ChannelMacro = channel;
        ConfigMgr.Ins.ParseMainConfig($"{{\"showAntiAddiction\":{showAntiAddiction}}}");
    }

    public GameTestHost World { get; }
    public LoopbackServer Server { get; }
    public LoopbackAnswer Answer { get; set; } = Reply(valid: 1, adult: 1);
    public int Finished { get; private set; }

    public AntiAddictionMgr Mgr => AntiAddictionMgr.Ins!;
    public CertifictionPanel? Panel => Mgr.certifiction.IsAlive() ? Mgr.certifiction!.GetComponent<CertifictionPanel>() : null;

    public static LoopbackAnswer Reply(int valid, int adult, string code = "6000") =>
        LoopbackAnswer.Text($"{{\"code\":\"{code}\",\"msg\":\"ok\",\"records\":{{\"valid\":{valid},\"birthday\":\"20000101\",\"adult\":{adult}}}}}");

    /// <summary>The start-up gate as stage 3 runs it.</summary>
    public void Start()
    {
        Mgr.CheckCertification(() => Finished++);
        World.Host.Step();
    }

    /// <summary>Types the two fields and presses submit; returns once the request has ended.</summary>
    public void Submit(string name = Name, string number = Number)
    {
        var panel = Panel!;
        panel.nameInput.text = name;
        panel.idInput.text = number;
        panel.submit();
        Assert.True(World.StepWhileWaiting(() => !panel.loading.activeSelf, 60), "the request did not end");
        World.Host.Step();
    }

    /// <summary>The screen point at the centre of a UI element: overlay canvases lie in screen pixels.</summary>
    public static Vector2 CentreOf(Component element) => element.GetComponent<RectTransform>()!.GetWorldRect().center;

    public bool Shows(Func<CertifictionPanel, GameObject> part) => Panel is { } panel && part(panel).activeInHierarchy;

    public void Dispose()
    {
        Server.Dispose();
        World.Dispose();
        _settings.Dispose();
    }
}
