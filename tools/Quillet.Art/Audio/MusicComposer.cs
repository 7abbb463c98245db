using Quillet.Art.Painting;

namespace Quillet.Art.Audio;

/// <summary>
/// The calm music loop: 20 bars at 75 BPM (64 s), pads, a soft bass and a mallet melody.
/// Every note is written around the loop, and the reverb runs over the loop twice, so the end
/// flows into the start without a seam.
/// </summary>
internal static class MusicComposer
{
    internal const int Rate = 32000;
    internal const double Bpm = 75;
    internal const int Bars = 20;
    internal const double Peak = 0.6;

    internal static double Seconds => Bars * 4 * 60 / Bpm;

    // Ten two-bar chords (MIDI notes of the pad voicing; the first is the bass root).
    private static readonly int[][] Chords =
    [
        [41, 57, 60, 64, 69], // Fmaj7
        [36, 55, 60, 64, 67], // C
        [45, 57, 60, 64, 67], // Am7
        [43, 55, 59, 62, 67], // G
        [41, 57, 60, 64, 69], // Fmaj7
        [40, 55, 59, 64, 67], // Em7
        [38, 57, 60, 62, 65], // Dm7
        [43, 55, 59, 62, 69], // G6/9 feel
        [41, 57, 60, 65, 69], // F
        [43, 55, 59, 62, 67], // G, back to F
    ];

    internal static byte[] Make()
    {
        int n = (int)Math.Round(Seconds * Rate);
        double beat = 60 / Bpm;
        var motif = Motif(new Rng("music"));

        // The two channels differ only in voicing, pan and room, so they render side by side.
        var channels = new double[2][];
        Parallel.For(0, 2, c => channels[c] = Channel(c, n, beat, motif));
        Mix.Normalize(Peak, channels);
        return Wav.Encode(Rate, channels);
    }

    private static double[] Channel(int channel, int n, double beat, List<(double Beat, int Degree, double Len)> motif)
    {
        var melody = new double[n];
        var v = new Voices(Rate);
        double bar = beat * 4;

        // Each chord renders into its own buffer on its own core; they are summed in chord order,
        // so the result does not depend on scheduling.
        var perChord = new double[Chords.Length][];
        Parallel.For(0, Chords.Length, c =>
        {
            var buf = perChord[c] = new double[n];
            double t0 = c * 2 * bar;
            var chord = Chords[c];
            for (int k = 1; k < chord.Length; k++)
            {
                // Alternate voices lean left and right; each is heard softly on the other side.
                bool near = (k % 2 == 0) == (channel == 0);
                v.Pad(buf, t0 - 0.6, 2 * bar + 0.4, Mix.MidiToHz(chord[k]), near ? 0.16 : 0.08, 1.6, 1.6, near ? 7 : 5, wrap: true);
            }

            double root = Mix.MidiToHz(chord[0]);
            for (int b = 0; b < 2; b++)
            {
                v.Bass(buf, t0 + b * bar, beat * 2.5, root, 0.11, wrap: true);
                v.Bass(buf, t0 + b * bar + beat * 2.5, beat * 1.2, root * 1.5, 0.045, wrap: true);
            }
        });
        var pads = new double[n];
        foreach (var buf in perChord)
        {
            for (int i = 0; i < n; i++)
            {
                pads[i] += buf[i];
            }
        }

        WriteMelody(v, motif, melody, beat, channel);

        // A warm room around the melody and a softer one around the pads; all circular.
        double[] padLow = [], padWet = [], melodyWet = [];
        Parallel.Invoke(
            () => padLow = Mix.Circular(pads, Biquad.LowPass(Rate, 3200).Process),
            () => padWet = Mix.Circular(pads, new Reverb(Rate, 1.1, 0.8, 0.5, spread: channel == 0 ? 7 : 31).Process),
            () => melodyWet = Mix.Circular(melody, new Reverb(Rate, 1.3, 0.84, 0.35, spread: channel == 0 ? 0 : 23).Process));
        var mix = new double[n];
        for (int i = 0; i < n; i++)
        {
            mix[i] = padLow[i] + 0.35 * padWet[i] + melody[i] + 0.45 * melodyWet[i];
        }

        return mix;
    }

    // A sparse melody in C major pentatonic: chord tones on strong beats, stepwise notes between,
    // rests often; the 32-beat phrase returns, the middle time a step higher.
    private static List<(double Beat, int Degree, double Len)> Motif(Rng rng)
    {
        var motif = new List<(double Beat, int Degree, double Len)>();
        int degree = 2;
        for (double b = 0; b < 32; b += 0.5)
        {
            bool strong = b % 2 == 0;
            double chance = strong ? 0.72 : (b % 1 == 0 ? 0.35 : 0.18);
            if (rng.Next() > chance || (b % 8 >= 6))
            {
                continue;
            }

            degree = Math.Clamp(degree + rng.Int(-2, 3), 0, MelodyScale.Length - 1);
            motif.Add((b, degree, strong ? 1.0 : 0.5));
        }

        return motif;
    }

    private static readonly int[] MelodyScale = [72, 74, 76, 79, 81, 84, 86, 88];

    private static void WriteMelody(Voices v, List<(double Beat, int Degree, double Len)> motif, double[] buf, double beat, int channel)
    {
        for (int phrase = 0; phrase < 80 / 32 + 1; phrase++)
        {
            foreach (var (b, d, len) in motif)
            {
                double at = phrase * 32 + b;
                if (at >= 80)
                {
                    break;
                }

                int deg = phrase == 1 ? Math.Min(MelodyScale.Length - 1, d + 1) : d;
                double pan = 0.5 + 0.3 * Math.Sin(at * 0.7);
                double amp = 0.3 * (b % 2 == 0 ? 1 : 0.75) * 2 * (channel == 0 ? 1 - pan : pan);
                v.Mallet(buf, at * beat, Mix.MidiToHz(MelodyScale[deg]), amp, 0.5 * len + 0.2, wrap: true, bright: 0.6);
            }
        }
    }
}
