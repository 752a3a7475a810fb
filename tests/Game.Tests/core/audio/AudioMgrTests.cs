/*
 * Drives the shared AudioMgr through a simulated game and checks how it lends effect sources,
 * takes them back, mutes them and pauses them. The constructor starts the host, initialises the
 * manager and steps two frames, so a test begins with the music running and ten idle sources.
 * PlaySound moves a source from IdleSources to WorkingSources; the end of the clip or StopSound
 * moves it back. Time passes only when a test steps the host, so the lengths below are simulated
 * seconds.
 */
using Engine.Audio.Synth;

namespace Game.Tests.Core.Audio;

public sealed class AudioMgrTests : IDisposable
{
    readonly GameTestHost _game;

    public AudioMgrTests()
    {
        // The host has to be running before OnInit. The two frames give the music time to start,
        // as a sound asked for by name plays only on a later frame.
        _game = new GameTestHost();
        Audio.OnInit();
        _game.Step(2);
    }

    public void Dispose()
    {
        // The switches are static, so a test that turned one off would otherwise hand that state
        // to the next test.
        SetDataModel.AudioEffectOn = true;
        SetDataModel.BGMusicOn = true;
        _game.Dispose();
    }

    static AudioMgr Audio => AudioMgr.Ins;

    static AudioClip Clip(float seconds, string name = "test") => AudioClip.FromSamples(name, new SampleBuffer(Synth.SampleRate, seconds));

    [Fact]
    public void Start_up_plays_the_music_loop_quietly_and_keeps_ten_idle_effect_sources()
    {
        Assert.True(Audio.bgSource!.isPlaying);
        Assert.True(Audio.bgSource.loop);
        Assert.Equal("BGM", Audio.bgSource.clip!.name);
        Assert.Equal(0.07f, Audio.BGMVolume);
        Assert.Equal(10, Audio.IdleSources.Count);
        Assert.Empty(Audio.WorkingSources);
    }

    [Fact]
    public void The_music_starts_even_with_the_music_switch_off_but_muted()
    {
        // A fresh host lets OnInit run again with both switches already off, which the
        // constructor's start-up did not cover.
        using var game = new GameTestHost();
        SetDataModel.BGMusicOn = false;
        SetDataModel.AudioEffectOn = false;
        Audio.OnInit();
        game.Step(2);

        Assert.True(Audio.bgSource!.isPlaying);
        Assert.True(Audio.bgSource.mute);
        Assert.All(Audio.IdleSources, s => Assert.True(s.mute));
    }

    [Fact]
    public void Eleven_one_shots_at_once_play_ten_and_warn_about_the_eleventh()
    {
        var sources = Enumerable.Range(0, 11).Select(_ => Audio.PlaySound(Clip(1))).ToList();

        Assert.Equal(10, sources.Count(s => s is { isPlaying: true }));
        Assert.Null(sources[10]);
        Assert.Contains((LogType.Warning, AudioMgr.NoIdleSourceWarning), _game.Host.LogLines);
        Assert.Empty(Audio.IdleSources);
    }

    [Fact]
    public void A_one_shot_comes_back_after_its_length_in_game_time()
    {
        // At half speed the 0.5 s clip needs 1 s of stepping: 0.9 s plays 0.45 s of it, so the
        // source is still out, and 1.1 s plays 0.55 s, so it is back.
        var source = Audio.PlaySound(Clip(0.5f));
        Time.timeScale = 0.5f;
        _game.StepSeconds(0.9f);
        Assert.Contains(source!, Audio.WorkingSources);

        _game.StepSeconds(0.2f);
        Assert.DoesNotContain(source!, Audio.WorkingSources);
        Assert.Equal(10, Audio.IdleSources.Count);
        Assert.Null(source!.clip);
    }

    [Fact]
    public void A_one_shot_stopped_early_returns_once_and_its_old_return_leaves_the_next_sound_alone()
    {
        var first = Audio.PlaySound(Clip(0.5f))!;
        Audio.StopSound(first);
        // The second stop must do nothing; otherwise the source would sit in the idle list twice
        // and could be lent to two sounds at once.
        Audio.StopSound(first);
        Assert.Equal(10, Audio.IdleSources.Count);
        Assert.Equal(1, Audio.IdleSources.Count(s => s == first));

        // Borrowing all ten makes sure the stopped source is lent again. The 1 s step then passes
        // the 0.5 s at which its old return was due, but not the end of the new 2 s clip.
        var lent = Enumerable.Range(0, 10).Select(_ => Audio.PlaySound(Clip(2, "long"))!).ToList();
        Assert.Contains(first, lent);
        _game.StepSeconds(1);

        Assert.Equal(10, Audio.WorkingSources.Count);
        Assert.Equal("long", first.clip!.name);
    }

    [Fact]
    public void StopAllSound_returns_every_source_and_cancels_every_pending_return()
    {
        Audio.PlaySound(Clip(0.5f));
        Audio.PlaySound(Clip(0.5f));
        var loop = Audio.PlaySound(Clip(0.5f), loop: true);

        Audio.StopAllSound();
        Assert.Equal(10, Audio.IdleSources.Count);
        Assert.Empty(Audio.WorkingSources);

        // One second is past the 0.5 s returns of the stopped sounds and well within this 3 s
        // clip, so a return that was not cancelled would show up here.
        var next = Audio.PlaySound(Clip(3, "next"))!;
        _game.StepSeconds(1);
        Assert.Equal("next", next.clip!.name);
        Assert.Single(Audio.WorkingSources);
        Assert.False(loop!.isPlaying);
        Assert.True(Audio.bgSource!.isPlaying);
    }

    [Fact]
    public void Muting_effects_reaches_idle_and_playing_sources_and_a_muted_loop_keeps_running()
    {
        var loop = Audio.PlaySound(Clip(0.5f), loop: true)!;

        Audio.SetMuteToEffect(true);
        Assert.All(Audio.IdleSources.Concat(Audio.WorkingSources), s => Assert.True(s.mute));
        // Two seconds is four lengths of the clip, so only a source that really loops is still
        // playing.
        _game.StepSeconds(2);
        Assert.True(loop.isPlaying);

        Audio.SetMuteToEffect(false);
        Assert.All(Audio.IdleSources.Concat(Audio.WorkingSources), s => Assert.False(s.mute));
        Audio.SetMuteToBGM(true);
        Assert.True(Audio.bgSource!.mute);
    }

    [Theory]
    [InlineData(2f, 1f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(-1f, 0f)]
    public void The_volume_scale_is_clamped(float scale, float volume) =>
        Assert.Equal(volume, Audio.PlaySound(Clip(1), scale)!.volume);

    [Fact]
    public void With_the_sound_switch_off_no_effect_plays_or_takes_a_source()
    {
        SetDataModel.AudioEffectOn = false;

        Assert.Null(Audio.PlaySound(Clip(1)));
        // A sound asked for by name starts on a later frame, so the frames are stepped before
        // checking that no source was taken.
        Audio.PlaySound("btnClick", EAudioSuffix.wav, 0.05f);
        _game.Step(3);

        Assert.Empty(Audio.WorkingSources);
    }

    [Fact]
    public void An_effect_by_name_plays_its_stand_in_on_the_next_frame()
    {
        Audio.PlaySound("btnClick", EAudioSuffix.wav, 0.05f);
        Assert.Empty(Audio.WorkingSources);

        _game.Step();
        var source = Assert.Single(Audio.WorkingSources);
        Assert.Equal("btnClick", source.clip!.name);
        Assert.Equal(0.05f, source.volume, 4);
    }

    [Fact]
    public void Pausing_marks_all_effects_paused_and_sources_not_lent_out_are_ignored()
    {
        var loop = Audio.PlaySound(Clip(1), loop: true)!;
        var idle = Audio.IdleSources[0];

        // This first call makes isPlaySound true, so the next check can show that pausing an idle
        // source leaves the flag alone.
        Audio.UnPauseSound(loop);
        Assert.True(Audio.isPlaySound);
        Audio.PauseSound(idle);
        Assert.True(Audio.isPlaySound);
        Audio.PauseSound(loop);
        Assert.False(Audio.isPlaySound);
        Assert.False(loop.isPlaying);
        Audio.PauseSound(null);
        Audio.StopSound(null);
    }
}
