using Engine.Audio.Synth;

namespace Game.Tests.Core.Audio;

public sealed class StandInSoundsTests
{
    [Fact]
    public void Every_clip_the_game_plays_by_name_has_a_gentle_stand_in()
    {
        string[] played = ["BGM.mp3", "btnClick.wav", "PackMaster_Right.wav", "PackMaster_Error.wav", "PackMaster_Win.mp3", "down_0.mp3", "complete_2.mp3"];
        // Both lists are sorted, so the order does not matter, but a missing key fails the test
        // and so does an extra one.
        Assert.Equal(played.Select(p => "Audios/" + p).Order(), StandInSounds.Keys.Order());

        foreach (var key in StandInSounds.Keys)
        {
            var clip = StandInSounds.Create(key)!;
            Assert.True(WavFile.TryReadFormat(clip.data, out var format), key);
            Assert.Equal(16, format.bitsPerSample);
            // The music may last up to 30 s, an effect up to 2 s.
            Assert.InRange(clip.length, 0.05f, key.Contains("BGM") ? 30 : 2);
        }
    }

    [Fact]
    public void A_sound_kept_from_an_earlier_run_is_loaded_instead_of_synthesised()
    {
        var root = Path.Combine(Path.GetTempPath(), "saloncare-sounds-" + Guid.NewGuid().ToString("N"));
        try
        {
            GeneratedAssetStore.current = new GeneratedAssetStore(root, "v1");
            int made = 0;
            // The counter shows whether the recipe ran: it must still be 1 after the second store
            // has been asked.
            SampleBuffer Chime() { made++; return SoundRecipes.Chime(); }
            var first = StandInSounds.Made("chime", "sound test chime", Chime);
            // The clip must be on disk before a second store looks for it, so pending writes are
            // finished here.
            GeneratedAssetStore.current.Flush();

            // A new store on the same folder and version acts as the next run: it can know the
            // clip only from the files.
            GeneratedAssetStore.current = new GeneratedAssetStore(root, "v1");
            var again = StandInSounds.Made("chime", "sound test chime", Chime);

            Assert.Equal(1, made);
            Assert.Equal(first.data, again.data);
            Assert.Equal(first.length, again.length, 4);
        }
        finally
        {
            GeneratedAssetStore.current = null;
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void A_clip_made_ahead_is_the_one_the_first_ask_takes_and_the_same_as_one_made_then()
    {
        const string key = "Audios/complete_2.mp3";
        // Made before the test sets up its store, this clip is the reference for the one made
        // ahead.
        var madeThen = StandInSounds.Create(key)!;
        var root = Path.Combine(Path.GetTempPath(), "saloncare-sounds-" + Guid.NewGuid().ToString("N"));
        try
        {
            GeneratedAssetStore.current = new GeneratedAssetStore(root, "v1");
            StandInSounds.MakeAhead(key);
            // Asking twice must not leave a second prepared clip behind, as the later NotSame
            // check would then not be testing a load from the store.
            StandInSounds.MakeAhead(key);
            var taken = StandInSounds.Create(key)!;
            GeneratedAssetStore.current.Flush();

            Assert.Equal(madeThen.name, taken.name);
            Assert.Equal(madeThen.data, taken.data);
            // kept for the next run as one made when asked for is, and taken once: the next ask loads the kept one
            Assert.NotEmpty(Directory.GetFiles(root, "*", SearchOption.AllDirectories));
            var next = StandInSounds.Create(key)!;
            Assert.NotSame(taken, next);
            Assert.Equal(taken.data, next.data);
            Assert.Null(StandInSounds.Create("Audios/nothing.mp3"));
        }
        finally
        {
            GeneratedAssetStore.current = null;
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void Effects_fade_in_and_out_without_clicks()
    {
        foreach (var sound in new[] { SoundRecipes.Click(), SoundRecipes.Right(), SoundRecipes.Error(), SoundRecipes.Sparkle(), SoundRecipes.Drop(), SoundRecipes.Chime(), SoundRecipes.Swish() })
        {
            // A sound that starts or stops far from zero is heard as a click. The end is held to
            // 0.01, the start to 0.05, and the peak must lie between 0.5 and 0.9.
            Assert.InRange(MathF.Abs(sound.samples[0]), 0, 0.05f);
            Assert.InRange(MathF.Abs(sound.samples[^1]), 0, 0.01f);
            Assert.InRange(sound.samples.Max(MathF.Abs), 0.5f, 0.9f);
        }
    }

    [Fact]
    public void The_music_loop_joins_without_a_jump()
    {
        var music = SoundRecipes.MusicLoop();
        // When the loop repeats, the last sample is followed by the first. That step may be no
        // larger than the largest step between neighbours inside the music.
        float seam = MathF.Abs(music.samples[0] - music.samples[^1]);
        float typicalStep = music.samples.Zip(music.samples.Skip(1), (a, b) => MathF.Abs(a - b)).Max();
        Assert.True(seam <= typicalStep, $"seam {seam} against the largest step {typicalStep}");
    }

    [Fact]
    public void A_sound_file_packed_under_the_same_key_replaces_the_stand_in()
    {
        var folder = Directory.CreateTempSubdirectory("packed").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(folder, "Audios"));
            File.WriteAllBytes(Path.Combine(folder, "Audios", "btnClick.wav"), WavFile.Encode(new SampleBuffer(Synth.SampleRate, 2)));

            Assert.Equal(2, AudioClipLoader.Read(folder, "Audios/btnClick.wav")!.length, 3);
            Assert.Equal(SoundRecipes.Drop().duration, AudioClipLoader.Read(folder, "Audios/down_0.mp3")!.length, 3);
            Assert.Null(AudioClipLoader.Read(folder, "Audios/nothing.wav"));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
