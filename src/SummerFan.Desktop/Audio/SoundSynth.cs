/*
 * Each public method computes one whole clip as mono samples at SampleRate. Click and GameOver
 * write their samples directly, while SummerTune mixes notes and hats into one buffer through
 * AddNote and AddHat. Envelope fades the notes in and out, and Triangle and Pulse take a phase in
 * cycles, not radians. The noise uses fixed seeds, so a clip does not vary between calls.
 */
namespace SummerFan.Desktop.Audio;

/// <summary>The game's three sounds, made from sine, triangle and pulse waves at start-up.</summary>
public static class SoundSynth
{
    public const int SampleRate = 44100;

    /// <summary>
    /// Seconds per beat at 132 beats a minute, about 0.45.
    /// </summary>
    private const double Beat = 60.0 / 132.0;

    /// <summary>A short bright tick, like a fan switch.</summary>
    public static float[] Click()
    {
        var n = (int)(SampleRate * 0.06);
        var samples = new float[n];
        var noise = new Random(7);
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)SampleRate;
            var body = Math.Sin(2 * Math.PI * 1760 * t) * Math.Exp(-t * 70);
            // The noise dies away far faster than the tone: to about a third in 2.5 ms, against 14
            // ms.
            var snap = (noise.NextDouble() * 2 - 1) * Math.Exp(-t * 400);
            samples[i] = (float)(0.45 * body + 0.25 * snap);
        }
        return samples;
    }

    /// <summary>A sad little trombone: three falling notes and a long wobbly last one.</summary>
    public static float[] GameOver()
    {
        var notes = new (double Hz, double Seconds, double Vibrato)[] { (311.1, 0.32, 0), (293.7, 0.32, 0), (277.2, 0.32, 0), (261.6, 1.1, 6) };
        var total = notes.Sum(x => x.Seconds);
        var samples = new float[(int)(SampleRate * total)];
        var at = 0;
        // Counted in cycles and carried across notes, so a change of pitch bends the wave without
        // a jump.
        var phase = 0.0;
        foreach (var (hz, seconds, vibrato) in notes)
        {
            var n = (int)(SampleRate * seconds);
            // Each note's length is rounded down separately from the total, so the second test
            // guards the end of the buffer.
            for (var i = 0; i < n && at + i < samples.Length; i++)
            {
                var t = i / (double)SampleRate;
                // A vibrato of 0 makes the sine 0 and the pitch steady. The last note swings 2%
                // either way and sinks 4% a second.
                var f = hz * (1 + 0.02 * Math.Sin(2 * Math.PI * vibrato * t)) * (vibrato > 0 ? 1 - 0.04 * t : 1);
                phase += f / SampleRate;
                var wave = 0.6 * Triangle(phase) + 0.25 * Math.Sin(2 * Math.PI * phase * 2) + 0.1 * Math.Sin(2 * Math.PI * phase * 3);
                samples[at + i] = (float)(0.4 * wave * Envelope(t, seconds, 0.02, 0.12));
            }
            at += n;
        }
        return samples;
    }

    /// <summary>Eight bars of a sunny tune in C major with a bouncing bass; loops seamlessly.</summary>
    public static float[] SummerTune()
    {
        // Melody in beats: MIDI note (0 = rest) and length.
        var melody = new (int Note, double Beats)[]
        {
            (72, 1), (76, 0.5), (79, 0.5), (81, 1), (79, 1),
            (77, 0.5), (76, 0.5), (74, 0.5), (76, 0.5), (72, 2),
            (74, 1), (77, 0.5), (81, 0.5), (79, 1), (77, 1),
            (76, 0.5), (74, 0.5), (72, 0.5), (74, 0.5), (76, 2),
            (72, 1), (76, 0.5), (79, 0.5), (84, 1), (83, 0.5), (81, 0.5),
            (79, 0.5), (77, 0.5), (76, 0.5), (77, 0.5), (79, 2),
            (81, 0.5), (79, 0.5), (77, 0.5), (76, 0.5), (74, 1), (79, 1),
            (72, 3), (0, 1),
        };
        // One MIDI root per bar; the count sets the clip's length, so the melody must add up to
        // four beats for each entry, 32 in all.
        var bassRoots = new[] { 48, 45, 50, 43, 48, 45, 41, 43 };
        var bars = bassRoots.Length;
        var samples = new double[(int)(SampleRate * Beat * 4 * bars)];

        var beat = 0.0;
        foreach (var (note, beats) in melody)
        {
            // Sounding for 90% of the length leaves a gap, so repeated notes stay distinct; a rest
            // only moves the beat on.
            if (note > 0) AddNote(samples, beat, beats * 0.9, note, 0.16, Pulse);
            beat += beats;
        }
        for (var bar = 0; bar < bars; bar++)
            for (var q = 0; q < 4; q++)
            {
                // The second and fourth beats play a fifth above the root: 48, 55, 48, 55.
                var note = bassRoots[bar] + (q % 2 == 1 ? 7 : 0);
                AddNote(samples, bar * 4 + q, 0.8, note, 0.22, Triangle);
                AddHat(samples, bar * 4 + q + 0.5);
            }
        return samples.Select(x => (float)Math.Clamp(x, -1, 1)).ToArray();
    }

    private static void AddNote(double[] into, double startBeat, double beats, int midi, double volume, Func<double, double> wave)
    {
        // MIDI 69 is 440 Hz and twelve steps double it, so 81 gives 880 Hz.
        var hz = 440 * Math.Pow(2, (midi - 69) / 12.0);
        var start = (int)(startBeat * Beat * SampleRate);
        var seconds = beats * Beat;
        var n = (int)(seconds * SampleRate);
        for (var i = 0; i < n && start + i < into.Length; i++)
        {
            var t = i / (double)SampleRate;
            // Added, not assigned, so melody, bass and hats can overlap.
            into[start + i] += volume * wave(hz * t) * Envelope(t, seconds, 0.01, 0.08);
        }
    }

    private static void AddHat(double[] into, double atBeat)
    {
        var start = (int)(atBeat * Beat * SampleRate);
        // Seeding with the start position gives hats at different places different noise, yet the
        // same on each run.
        var noise = new Random(start);
        var n = (int)(0.04 * SampleRate);
        for (var i = 0; i < n && start + i < into.Length; i++)
            into[start + i] += 0.05 * (noise.NextDouble() * 2 - 1) * Math.Exp(-i / (double)SampleRate * 90);
    }

    /// <summary>
    /// Gain from 0 to 1 with straight ramps. For length 0.32, attack 0.02 and release 0.12, both t
    /// = 0.01 and t = 0.26 give 0.5.
    /// </summary>
    private static double Envelope(double t, double length, double attack, double release)
    {
        if (t < attack) return t / attack;
        if (t > length - release) return Math.Max(0, (length - t) / release);
        return 1;
    }

    private static double Triangle(double phase)
    {
        var p = phase - Math.Floor(phase);
        // Runs from 1 at the cycle's start to -1 halfway and back; the envelope's rise from zero
        // hides that high start.
        return 4 * Math.Abs(p - 0.5) - 1;
    }

    /// <summary>
    /// High for 30% of the cycle and low for the rest. Each part is a half sine that is zero at its
    /// ends, so the parts join without a jump, and Tanh flattens their tops.
    /// </summary>
    private static double Pulse(double phase)
    {
        var p = phase - Math.Floor(phase);
        // A soft pulse: a square with rounded edges sounds less harsh through laptop speakers.
        return Math.Tanh(8 * (p < 0.3 ? 1 : -1) * Math.Sin(Math.PI * (p < 0.3 ? p / 0.3 : (p - 0.3) / 0.7)));
    }
}
