/*
 * Checks that AudioClip.FromFile tells WAV from MP3 by the bytes, measures the length, and gives
 * null with a warning for anything else. The inputs are built in memory: a synthesised tone
 * encoded by WavFile, and a run of MP3 frames that have headers but empty bodies.
 */
using Engine.Audio.Synth;

namespace Engine.Tests.Audio;

public sealed class SoundFileTests
{
    [Fact]
    public void A_generated_sound_written_as_wav_reads_back_with_its_format_and_length()
    {
        var tone = Synth.Tone(440, 0.3f, new Envelope(0.01f, 0.2f));
        byte[] wav = WavFile.Encode(tone);

        Assert.True(WavFile.TryReadFormat(wav, out var format));
        Assert.Equal(new WavFormat(1, Synth.SampleRate, 16, tone.samples.Length * 2), format);
        var clip = AudioClip.FromFile("tone", wav);
        Assert.NotNull(clip);
        Assert.Equal(AudioFormat.Wav, clip.format);
        Assert.Equal(0.3f, clip.length, 3);
    }

    [Fact]
    public void An_mp3_is_measured_by_its_frames_after_an_id3_tag()
    {
        // 100 frames of MPEG-1 layer III, 128 kbit/s at 44.1 kHz: 417 bytes and 1152 samples each
        var stream = new List<byte> { (byte)'I', (byte)'D', (byte)'3', 4, 0, 0, 0, 0, 0, 20 };
        // The last byte of the tag header, 20, is the size of this body, so a reader has to skip
        // 10 + 20 bytes to reach the first frame.
        stream.AddRange(new byte[20]);
        for (int i = 0; i < 100; i++)
        {
            // The frame size is 144 * 128000 / 44100 = 417.96, rounded down.
            var frame = new byte[417];
            frame[0] = 0xFF;
            frame[1] = 0xFB;
            frame[2] = 0x90;
            stream.AddRange(frame);
        }

        var clip = AudioClip.FromFile("song", stream.ToArray());

        Assert.NotNull(clip);
        Assert.Equal(AudioFormat.Mp3, clip.format);
        // That is 115200 samples, about 2.612 s.
        Assert.Equal(100 * 1152 / 44100f, clip.length, 3);
    }

    [Fact]
    public void Bytes_that_are_no_sound_give_no_clip_and_a_warning()
    {
        var lines = new List<string>();
        // The sink is static state, so the finally block resets it even when an assertion fails;
        // otherwise this list would go on receiving lines from later tests.
        Debug.AddSink((_, line) => lines.Add(line));
        try
        {
            // The text starts with RIFF, so matching the first four bytes is not enough to accept
            // a file.
            Assert.Null(AudioClip.FromFile("junk", "RIFF but not really a wave file at all"u8.ToArray()));
            Assert.Null(AudioClip.FromFile("empty", []));
        }
        finally
        {
            Debug.Reset();
        }
        Assert.Equal(2, lines.Count(l => l.Contains("neither WAV nor MP3")));
    }
}
