using Engine.Audio.Synth;

namespace Game.Core;

/// <summary>
/// The generated stand-in sounds. All soft: quick but not instant attacks, short decays, no hard waveforms, and
/// mastered near full scale because the game plays effects and music at low volumes (a click at 0.05, music at 0.07).
/// </summary>
public static class SoundRecipes
{
    const float Peak = 0.9f;

    /// <summary>A bubbly click: a quick rising blip with a smaller one on top.</summary>
    public static SampleBuffer Click()
    {
        var sound = Synth.Glide(700, 1300, 0.07f, new Envelope(0.003f, 0.05f, 0, 0.01f));
        sound.Mix(Synth.Glide(1200, 1800, 0.04f, new Envelope(0.002f, 0.03f, 0, 0.01f)), 0.018f, 0.35f);
        sound.ScaleToPeak(Peak);
        return sound;
    }

    /// <summary>A happy two-note pluck, rising a fifth.</summary>
    public static SampleBuffer Right()
    {
        var sound = new SampleBuffer(Synth.SampleRate, 0.36f);
        sound.Mix(Pluck(Note(76), 0.25f), 0);
        sound.Mix(Pluck(Note(83), 0.27f), 0.09f);
        sound.ScaleToPeak(0.85f);
        return sound;
    }

    /// <summary>A soft falling "bonk": wrong, but not harsh.</summary>
    public static SampleBuffer Error()
    {
        var sound = new SampleBuffer(Synth.SampleRate, 0.36f);
        sound.Mix(Synth.Glide(330, 220, 0.2f, new Envelope(0.01f, 0.14f), Waveform.Triangle), 0);
        sound.Mix(Synth.Glide(247, 165, 0.22f, new Envelope(0.01f, 0.16f), Waveform.Triangle), 0.13f);
        sound.ScaleToPeak(0.7f);
        return sound;
    }

    /// <summary>Sparkles for a win: a bright rising arpeggio, high twinkles and a breath of shimmer.</summary>
    public static SampleBuffer Sparkle()
    {
        var sound = new SampleBuffer(Synth.SampleRate, 1.4f);
        int[] arpeggio = [84, 88, 91, 96, 100];
        for (int i = 0; i < arpeggio.Length; i++) sound.Mix(Bell(Note(arpeggio[i]), 0.55f), i * 0.07f, 0.8f);
        (float at, int note)[] twinkles = [(0.38f, 103), (0.5f, 98), (0.61f, 105), (0.74f, 100), (0.86f, 108)];
        foreach (var (at, note) in twinkles) sound.Mix(Bell(Note(note), 0.3f), at, 0.35f);
        sound.Mix(Synth.Noise(1.1f, new Envelope(0.08f, 0.9f, 0, 0.2f), 5000, 8000, seed: 7, gain: 0.12f), 0.05f);
        sound.ScaleToPeak(0.85f);
        return sound;
    }

    /// <summary>Something set down softly: a falling sine with a muffled thump.</summary>
    public static SampleBuffer Drop()
    {
        var sound = Synth.Glide(420, 140, 0.26f, new Envelope(0.004f, 0.2f));
        sound.Mix(Synth.Noise(0.12f, new Envelope(0.002f, 0.08f), 900, 300, seed: 3, gain: 0.4f), 0);
        sound.ScaleToPeak(0.8f);
        return sound;
    }

    /// <summary>A finished chime: a major chord of bells rolled upwards.</summary>
    public static SampleBuffer Chime()
    {
        var sound = new SampleBuffer(Synth.SampleRate, 1.4f);
        int[] chord = [72, 76, 79, 84];
        for (int i = 0; i < chord.Length; i++) sound.Mix(Bell(Note(chord[i]), 1.25f), i * 0.05f, 0.6f);
        sound.ScaleToPeak(0.85f);
        return sound;
    }

    /// <summary>A brush stroke: noise whose brightness rises and falls, like bristles over skin.</summary>
    public static SampleBuffer Swish()
    {
        var sound = new SampleBuffer(Synth.SampleRate, 0.45f);
        sound.Mix(Synth.Noise(0.25f, new Envelope(0.06f, 0.2f, 0, 0.05f), 900, 3200, seed: 11), 0);
        sound.Mix(Synth.Noise(0.22f, new Envelope(0.05f, 0.18f, 0, 0.05f), 3000, 1000, seed: 12), 0.2f);
        sound.ScaleToPeak(0.6f);
        return sound;
    }

    /// <summary>A soft background loop: C, G, A minor, F twice over, with pads, a bass and a gentle arpeggio.
    /// Tails run into the start so the loop has no seam.</summary>
    public static SampleBuffer MusicLoop()
    {
        const float bar = 2.4f;
        int[][] chords = [[60, 64, 67], [55, 59, 62], [57, 60, 64], [53, 57, 60]];
        int[] arpeggioSteps = [0, 1, 2, 1, 0, 1, 2, 1];
        var music = new SampleBuffer(Synth.SampleRate, bar * chords.Length * 2);
        var pad = new Envelope(0.5f, 2.2f, 0.55f, 0.6f);
        var bass = new Envelope(0.03f, 1.6f, 0.35f, 0.4f);
        var notes = new List<(Func<SampleBuffer> tone, float start, float gain)>();
        for (int b = 0; b < chords.Length * 2; b++)
        {
            var chord = chords[b % chords.Length];
            float start = b * bar;
            foreach (int note in chord) notes.Add((() => Synth.Tone(Note(note), bar + 0.5f, pad, Waveform.Warm, 0.16f), start, 1));
            notes.Add((() => Synth.Tone(Note(chord[0] - 24), bar + 0.3f, bass, Waveform.Sine, 0.28f), start, 1));
            for (int s = 0; s < arpeggioSteps.Length; s++)
            {
                int note = chord[arpeggioSteps[s]] + 12;
                notes.Add((() => Bell(Note(note), 0.5f), start + s * bar / arpeggioSteps.Length, 0.09f));
            }
        }
        // the notes are made side by side, then mixed in their order, so the sum is the same as one by one
        var tones = new SampleBuffer[notes.Count];
        Parallel.For(0, notes.Count, i => tones[i] = notes[i].tone());
        for (int i = 0; i < notes.Count; i++) music.Mix(tones[i], notes[i].start, notes[i].gain, wrap: true);
        music.ScaleToPeak(Peak);
        return music;
    }

    static SampleBuffer Pluck(float hz, float seconds) => Synth.Tone(hz, seconds, new Envelope(0.005f, seconds * 0.7f), Waveform.Warm);

    static SampleBuffer Bell(float hz, float seconds) => Synth.Tone(hz, seconds, new Envelope(0.004f, seconds * 0.75f), Waveform.Sine);

    /// <summary>The frequency of a MIDI note number (69 is A at 440 Hz).</summary>
    static float Note(int midi) => 440f * MathF.Pow(2, (midi - 69) / 12f);
}
