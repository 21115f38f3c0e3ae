namespace Tamberlow.Engine.Audio;

/// <summary>Makes the game's sounds in code: soft clicks, short jingles and calm looping music.</summary>
public static class ClipSynth
{
    const int Rate = AudioClip.SampleRate;

    /// <summary>A soft interface click: a short, quickly damped tone with a little body.</summary>
    public static AudioClip Click(string name = "Click", float pitch = 1)
    {
        int frames = Rate * 45 / 1000;
        var s = new float[frames * 2];
        for (int i = 0; i < frames; i++)
        {
            double t = (double)i / Rate;
            double env = Math.Exp(-t * 140) * Math.Min(1, t * 4000);
            double v = 0.35 * Math.Sin(Math.Tau * 1400 * pitch * t) + 0.25 * Math.Sin(Math.Tau * 420 * pitch * t);
            s[i * 2] = s[i * 2 + 1] = (float)(v * env * 0.6);
        }
        return new AudioClip(name, s);
    }

    /// <summary>
    /// A short jingle: notes as semitones above A3 (220 Hz) with their start and length in beats, played as soft bells.
    /// </summary>
    public static AudioClip Jingle(string name, IReadOnlyList<(int Semitone, double Beat, double Beats)> notes, double bpm = 120)
    {
        double beat = 60 / bpm;
        double length = notes.Max(n => (n.Beat + n.Beats) * beat) + 0.8;
        var s = new float[(int)(length * Rate) * 2];
        foreach (var (semitone, start, beats) in notes)
            Bell(s, 220 * Math.Pow(2, semitone / 12.0), start * beat, beats * beat + 0.6, 0.22);
        Normalize(s, 0.7f);
        return new AudioClip(name, s);
    }

    /// <summary>A bright rising jingle (a win).</summary>
    public static AudioClip Fanfare(string name = "Fanfare") =>
        Jingle(name, [(3, 0, 1), (7, 1, 1), (10, 2, 1), (15, 3, 3), (10, 3, 3), (7, 3, 3)], 132);

    /// <summary>A falling minor jingle (a loss).</summary>
    public static AudioClip Lament(string name = "Lament") =>
        Jingle(name, [(12, 0, 1.5), (10, 1.5, 1.5), (7, 3, 1.5), (3, 4.5, 3), (0, 4.5, 3)], 96);

    /// <summary>
    /// A calm loop of <paramref name="bars"/> bars: soft pads on a slow chord progression with a gentle plucked arpeggio.
    /// The seed picks the progression and the arpeggio, so each playlist can have its own tune. It ends where it starts.
    /// </summary>
    public static AudioClip Music(string name, int seed, int bars = 8, double bpm = 76)
    {
        var random = new Random(seed);
        int[][] progressions =
        [
            [0, 9, 5, 7], [0, 5, 9, 7], [0, 7, 9, 5], [9, 5, 0, 7],
        ];
        var progression = progressions[random.Next(progressions.Length)];
        double beat = 60 / bpm, bar = beat * 4, length = bars * bar;
        var s = new float[(int)(length * Rate) * 2];
        int root = 3 + random.Next(5);
        int[] pattern = [0, 2, 4, 2, 1, 4, 2, 3];
        for (int b = 0; b < bars; b++)
        {
            int chord = root + progression[b % progression.Length];
            bool minor = progression[b % progression.Length] == 9;
            int[] tones = [chord, chord + (minor ? 3 : 4), chord + 7, chord + 12, chord + (minor ? 15 : 16)];
            foreach (var tone in tones.Take(3)) Pad(s, 110 * Math.Pow(2, tone / 12.0), b * bar, bar, 0.05);
            for (int step = 0; step < 8; step++)
            {
                if (random.NextDouble() < 0.2) continue;
                int tone = tones[pattern[(step + b) % pattern.Length]] + 12;
                Bell(s, 220 * Math.Pow(2, tone / 12.0), b * bar + step * beat / 2, beat * 1.5, 0.06);
            }
        }
        Normalize(s, 0.5f);
        return new AudioClip(name, s);
    }

    /// <summary>A bell-like tone: two partials, soft attack, exponential decay, a slight stereo spread.</summary>
    static void Bell(float[] s, double freq, double start, double length, double level)
    {
        int from = (int)(start * Rate), frames = (int)(length * Rate), total = s.Length / 2;
        for (int i = 0; i < frames; i++)
        {
            int k = (from + i) % total;
            double t = (double)i / Rate;
            double env = Math.Min(1, t * 300) * Math.Exp(-t * 4.5) * Math.Min(1, (frames - i) / (0.05 * Rate));
            double v = Math.Sin(Math.Tau * freq * t) + 0.3 * Math.Sin(Math.Tau * freq * 2.01 * t) * Math.Exp(-t * 6);
            s[k * 2] += (float)(v * env * level * 1.05);
            s[k * 2 + 1] += (float)(v * env * level * 0.95);
        }
    }

    /// <summary>A warm sustained tone that swells in and out over its length (it wraps round the loop's end).</summary>
    static void Pad(float[] s, double freq, double start, double length, double level)
    {
        int from = (int)(start * Rate), frames = (int)(length * Rate), total = s.Length / 2;
        for (int i = 0; i < frames; i++)
        {
            int k = (from + i) % total;
            double t = (double)i / Rate, x = (double)i / frames;
            double env = Math.Sin(Math.PI * x);
            double v = Math.Sin(Math.Tau * freq * t) + 0.5 * Math.Sin(Math.Tau * freq * 2 * t + 0.3) + 0.2 * Math.Sin(Math.Tau * freq * 3.003 * t);
            s[k * 2] += (float)(v * env * level);
            s[k * 2 + 1] += (float)(v * env * level * (1 - 0.1 * Math.Sin(t)));
        }
    }

    static void Normalize(float[] s, float peak)
    {
        float max = 0;
        foreach (var v in s) max = MathF.Max(max, MathF.Abs(v));
        if (max <= 0) return;
        float k = peak / max;
        for (int i = 0; i < s.Length; i++) s[i] *= k;
    }
}
