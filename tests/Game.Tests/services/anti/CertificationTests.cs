/*
 * Tests the identity gate at start-up from the player's side, against a real loopback server. A
 * test makes a CertificationWorld, sets the server's answer, calls Start and Submit, and then
 * reads the panel, the Finished counter and the verdict, attempt count and reply time held by
 * addictionData. Start must come before Submit, which needs a live panel. The clock is moved by
 * hand where a rule depends on the day.
 */
using System.Text.Json;
using Game.Services.Anti;
using Game.Tests.Core.Web;

namespace Game.Tests.Services.Anti;

public sealed class CertificationTests
{
    /// <summary>
    /// Either condition alone switches the check off: the first row has the config value 0 on the
    /// Android channel, the others have 1 on channels without the check. The callback must still
    /// run exactly once, or the start-up would hang.
    /// </summary>
    [Theory]
    [InlineData(0, "Android")]
    [InlineData(1, "GoogleAndroid")]
    [InlineData(1, "HaiWaiIOS")]
    public void With_the_check_off_the_game_goes_on_at_once_and_no_panel_is_made(int showAntiAddiction, string channel)
    {
        using var world = new CertificationWorld(showAntiAddiction, channel);

        world.Start();

        Assert.Equal(1, world.Finished);
        Assert.False(world.Mgr.IsShowAntiAddiction);
        Assert.Null(world.Mgr.certifiction);
        Assert.Null(world.Mgr.objHealthyGame);
    }

    [Fact]
    public void A_verified_adult_is_let_on_the_panel_slides_out_and_the_next_start_asks_nothing()
    {
        using var world = new CertificationWorld();
        world.Start();
        Assert.Equal(0, world.Finished);
        Assert.True(world.Shows(p => p.CertifictionWindow));
        Assert.True(world.Mgr.objHealthyGame!.activeSelf);
        // The label says that two attempts remain, which is the full allowance of a day.
        Assert.Equal("剩余2次验证机会", world.Panel!.txtResidueTime.text);

        world.Submit();

        Assert.Equal(1, world.Finished);
        Assert.Equal(addictionData.Adult, addictionData.getAdult());
        // A successful check costs no attempt; the counter goes up for failures.
        Assert.Equal(0, addictionData.VerifyTime);
        // The callback has already run, but the panel is still sliding out and is destroyed within
        // this half second.
        world.World.Host.StepSeconds(0.5f);
        Assert.Null(world.Panel);

        world.Start();
        Assert.Equal(2, world.Finished);
        Assert.False(world.Mgr.certifiction!.activeSelf);
        Assert.True(world.Mgr.objHealthyGame!.activeSelf);
        // Still one request after two starts: the second was answered from the stored verdict.
        Assert.Single(world.Server.Received);
    }

    [Fact]
    public void The_request_is_one_signed_json_post_with_the_five_members()
    {
        using var world = new CertificationWorld();
        world.Start();

        world.Submit();

        var request = Assert.Single(world.Server.Received);
        Assert.Equal(("POST", IdentityCheckSettings.ServicePath, "application/json;charset=utf-8"), (request.Method, request.Path, request.ContentType));
        var members = JsonDocument.Parse(request.Body).RootElement.EnumerateObject().Select(m => (m.Name, m.Value.GetString())).ToList();
        var packageName = "com.pendrel.saloncare.cn";
        // The order counts as well as the values. The distinct id is empty here, so it adds
        // nothing to the text that is hashed for the sign.
        Assert.Equal(
            [("packageName", packageName), ("name", CertificationWorld.Name), ("cardNo", CertificationWorld.Number), ("shushuDistinctId", ""),
             ("sign", IdentityCheck.CommonMD5("0123456789abcdef0123456789abcdef" + packageName + CertificationWorld.Name + CertificationWorld.Number))],
            members);
        Assert.DoesNotContain(request.BodyText, c => c > '~');
    }

    [Fact]
    public void The_player_types_both_fields_and_submits_with_the_pointer()
    {
        using var world = new CertificationWorld();
        world.Start();
        var host = world.World.Host;
        // The taps below aim at coordinates computed from the current layout, so the panel gets a
        // second to come to rest first.
        host.StepSeconds(1);
        var panel = world.Panel!;

        host.Pointer.Tap(CertificationWorld.CentreOf(panel.nameInput));
        host.Keys.Type(CertificationWorld.Name);
        host.Pointer.Tap(CertificationWorld.CentreOf(panel.idInput));
        // Twenty characters are typed, but the field must keep the first 18; the body is checked
        // for the number without the 99.
        host.Keys.Type(CertificationWorld.Number + "99");
        host.Pointer.Tap(CertificationWorld.CentreOf(panel.transform.Find("Window/Form/Submit")!));
        Assert.True(world.World.StepWhileWaiting(() => world.Finished == 1, 60));

        var body = System.Text.Json.JsonDocument.Parse(Assert.Single(world.Server.Received).Body).RootElement;
        Assert.Equal(CertificationWorld.Name, body.GetProperty("name").GetString());
        Assert.Equal(CertificationWorld.Number, body.GetProperty("cardNo").GetString());
    }

    /// <summary>
    /// A minor's reply is a valid verdict, not a failed attempt: it is stored with the time of the
    /// reply and leaves VerifyTime at 0, but the callback is withheld. Three days later the stored
    /// verdict still holds the player.
    /// </summary>
    [Fact]
    public void A_minor_is_held_on_every_start()
    {
        using var world = new CertificationWorld();
        world.Answer = CertificationWorld.Reply(valid: 1, adult: 0);
        world.Start();

        world.Submit();

        Assert.Equal(0, world.Finished);
        Assert.Equal(addictionData.Minor, addictionData.getAdult());
        Assert.True(world.Shows(p => p.NonAdultTip));
        Assert.Equal(0, addictionData.VerifyTime);
        Assert.Equal(world.World.Clock.Now, addictionData.getVerifyDate());

        world.World.Clock.Advance(TimeSpan.FromDays(3));
        world.Start();
        Assert.Equal(0, world.Finished);
        Assert.True(world.Shows(p => p.CertifictionWindow) && world.Shows(p => p.NonAdultTip));
    }

    /// <summary>
    /// The last value tells whether the network tip is expected. It is true just for the 500 status
    /// and the time-out, where the service gave no proper answer; a reply that arrives but can't be
    /// used gives false. The slow answer takes 5 seconds against the world's request limit of 1
    /// second.
    /// </summary>
    public static TheoryData<string, Func<LoopbackAnswer>, bool> FailedAnswers => new()
    {
        { "not valid", () => CertificationWorld.Reply(valid: 0, adult: 1), false },
        { "another code", () => CertificationWorld.Reply(valid: 1, adult: 1, code: "6001"), false },
        { "an adult value that is neither 0 nor 1", () => CertificationWorld.Reply(valid: 1, adult: 2), false },
        { "no records", () => LoopbackAnswer.Text("{\"code\":\"6000\"}"), false },
        { "garbage", () => LoopbackAnswer.Text("<html>busy</html>"), false },
        { "server error", () => LoopbackAnswer.Text("oops", 500), true },
        { "time-out", () => LoopbackAnswer.Slow("{}", TimeSpan.FromSeconds(5)), true },
    };

    [Theory]
    [MemberData(nameof(FailedAnswers))]
    public void Two_failed_attempts_a_day_then_only_the_second_tip_until_the_next_day(string what, Func<LoopbackAnswer> answer, bool networkTip)
    {
        // Starting at 23:00 lets the two-hour advance below cross midnight to 01:00 on the 15th.
        // The attempts thus come back with the calendar date, not after 24 hours.
        using var world = new CertificationWorld(now: new DateTime(2026, 3, 14, 23, 0, 0));
        world.Answer = answer();
        world.Start();

        world.Submit();
        Assert.True(world.Shows(p => p.firstTip), what);
        Assert.Equal("剩余1次验证机会", world.Panel!.txtResidueTime.text);
        Assert.Equal(networkTip, world.Shows(p => p.networkTip));
        world.Panel.FirstConfirm();

        world.Submit();
        Assert.True(world.Shows(p => p.SecondTip));
        Assert.Equal("剩余0次验证机会", world.Panel.txtResidueTime.text);
        world.Panel.SecondConfirm();

        // A third try on the same day: the second tip returns at once, the loading sign stays off
        // and the server still has just two requests. The verdict remains undetermined, since
        // failures decide nothing about age.
        world.Panel.submit();
        Assert.True(world.Shows(p => p.SecondTip));
        Assert.False(world.Panel.loading.activeSelf);
        Assert.Equal(2, world.Server.Received.Count);
        Assert.Equal(addictionData.Undetermined, addictionData.getAdult());
        Assert.Equal(0, world.Finished);

        world.World.Clock.Advance(TimeSpan.FromHours(2));
        // The old panel is closed, and a step run, before the gate starts again on the new day.
        world.Panel.HideComplete();
        world.World.Host.Step();
        world.Start();
        Assert.Equal("剩余2次验证机会", world.Panel!.txtResidueTime.text);
        world.Answer = CertificationWorld.Reply(valid: 1, adult: 1);
        world.Submit();
        Assert.Equal(1, world.Finished);
    }

    [Fact]
    public void A_number_of_the_wrong_form_shows_the_first_tip_sends_nothing_and_costs_no_attempt()
    {
        using var world = new CertificationWorld();
        world.Start();

        // The month is 13, so the form check fails before anything is sent. Such a typing error
        // shows the same first tip as a refused attempt but leaves the counter at 0.
        world.Panel!.idInput.text = "110101199013074514";
        world.Panel.submit();

        Assert.True(world.Shows(p => p.firstTip));
        Assert.False(world.Panel.loading.activeSelf);
        Assert.Equal(0, addictionData.VerifyTime);
        // Ten more steps give a request sent by mistake the time to reach the server before its
        // list is found empty.
        world.World.Host.Step(10);
        Assert.Empty(world.Server.Received);
    }

    [Fact]
    public void The_network_notice_goes_again_after_a_while()
    {
        using var world = new CertificationWorld();
        world.Answer = LoopbackAnswer.Text("oops", 503);
        world.Start();

        world.Submit();
        Assert.True(world.Shows(p => p.networkTip));

        // The result of the wait is ignored on purpose: it ends when the tip goes or two seconds
        // after its due time, and the next assertion decides.
        world.World.StepWhileWaiting(() => !world.Shows(p => p.networkTip), CertifictionPanel.NetworkTipSeconds + 2);
        Assert.False(world.Shows(p => p.networkTip));
    }

    [Fact]
    public void Plain_http_to_another_host_sends_nothing_and_counts_as_a_failed_attempt()
    {
        using var world = new CertificationWorld();
        // Replaces the loopback address that the world's constructor set. Plain http is accepted
        // for loopback alone, so there is no usable service address; the attempt still fails like
        // a network error and is counted.
        IdentityCheckSettings.Host = "http://anti.example.com";
        world.Start();

        world.Submit();

        Assert.True(world.Shows(p => p.networkTip));
        Assert.Equal(1, addictionData.VerifyTime);
        Assert.Contains(world.World.Log(LogType.Error), l => l.Contains("https"));
    }

    /// <summary>
    /// Neither value is a verdict that a reply can store, so it must count as no verdict: the
    /// callback is held back and the player is asked to finish the check.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(-7)]
    public void A_stored_verdict_that_no_valid_reply_gives_asks_again(int stored)
    {
        using var world = new CertificationWorld();
        addictionData.setAdult(stored);

        world.Start();

        Assert.Equal(0, world.Finished);
        Assert.True(world.Shows(p => p.CertifictionWindow));
        Assert.True(world.Shows(p => p.NonFinishTip));
    }

    [Fact]
    public void An_unreadable_time_of_the_last_reply_gives_the_day_its_attempts_again()
    {
        using var world = new CertificationWorld();
        // A date that can't exist, written straight into the stored preference. The gate must
        // neither throw nor treat it as today, so the two used attempts are dropped and the label
        // shows two again.
        PlayerPrefs.SetString("verifyDate", "31.02.2026 25:61");
        addictionData.VerifyTime = 2;

        world.Start();

        Assert.Equal("剩余2次验证机会", world.Panel!.txtResidueTime.text);
        Assert.True(world.Shows(p => p.CertifictionWindow));
    }

    [Fact]
    public void Neither_the_name_nor_the_number_reaches_the_log()
    {
        using var world = new CertificationWorld();
        AppConst.Environment = AppEnvironment.Dev;
        world.Start();

        foreach (var answer in new[] { LoopbackAnswer.Text("oops", 500), LoopbackAnswer.Text("garbage"), CertificationWorld.Reply(1, 1) })
        {
            world.Answer = answer;
            // Two of the three answers fail and would use up the day's attempts; without this
            // reset the third submit would send nothing and the valid reply would go untested.
            addictionData.VerifyTime = 0;
            world.Submit();
        }

        Assert.Equal(1, world.Finished);
        var log = string.Join("\n", world.World.Host.LogLines.Select(l => l.text));
        Assert.DoesNotContain(CertificationWorld.Name, log);
        Assert.DoesNotContain(CertificationWorld.Number, log);
        // This is the escape of the name's first character as the request body writes it, so a
        // logged raw body is caught as well as the plain name.
        Assert.DoesNotContain("\\u5f20", log);
    }

    [Fact]
    public void Each_age_advice_request_makes_a_panel_that_drops_in_survives_scene_loads_and_goes_when_closed()
    {
        using var world = new CertificationWorld();
        world.Mgr.ShowWarning();
        var first = world.Mgr.warning!;
        // The second request doesn't reuse or replace the first panel; Mgr.warning just moves on
        // to the newest one, so the test keeps its own reference to the first.
        world.Mgr.ShowWarning();
        var second = world.Mgr.warning!;
        Assert.NotSame(first, second);
        var window = first.GetComponent<WarningPanel>()!.movePanel.transform;

        world.World.Host.Step();
        // The window starts 2560 units above its place and has reached 0 after 0.6 seconds.
        Assert.Equal(2560f, window.localPosition.y, 0.5f);
        world.World.Host.StepSeconds(0.6f);
        Assert.Equal(0f, window.localPosition.y, 0.01f);
        SceneManager.LoadScene(GlobalModule.EmptySceneName);
        world.World.Host.Step(5);
        Assert.True(first.IsAlive());

        first.GetComponent<WarningPanel>()!.HidePanel();
        world.World.Host.StepSeconds(0.4f);
        // Closing one panel destroys it within 0.4 seconds and must leave the other alone.
        Assert.False(first.IsAlive());
        Assert.True(second.IsAlive());
    }
}
