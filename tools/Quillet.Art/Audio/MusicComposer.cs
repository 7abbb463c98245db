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
        var left = new double[n];
        var right = new double[n];
        var melodyL = new double[n];
        var melodyR = new double[n];
        var v = new Voices(Rate);
        double beat = 60 / Bpm, bar = beat * 4;
        var rng = new Rng("music");

        for (int c = 0; c < Chords.Length; c++)
        {
            double t0 = c * 2 * bar;
            var chord = Chords[c];
            for (int k = 1; k < chord.Length; k++)
            {
                double f = Mix.MidiToHz(chord[k]);
                var side = k % 2 == 0 ? left : right;
                var other = k % 2 == 0 ? right : left;
                v.Pad(side, t0 - 0.6, 2 * bar + 0.4, f, 0.16, 1.6, 1.6, 7, wrap: true);
                v.Pad(other, t0 - 0.6, 2 * bar + 0.4, f, 0.08, 1.6, 1.6, 5, wrap: true);
            }

            double root = Mix.MidiToHz(chord[0]);
            for (int b = 0; b < 2; b++)
            {
                v.Bass(left, t0 + b * bar, beat * 2.5, root, 0.11, wrap: true);
                v.Bass(right, t0 + b * bar, beat * 2.5, root, 0.11, wrap: true);
                v.Bass(left, t0 + b * bar + beat * 2.5, beat * 1.2, root * 1.5, 0.045, wrap: true);
                v.Bass(right, t0 + b * bar + beat * 2.5, beat * 1.2, root * 1.5, 0.045, wrap: true);
            }
        }

        WriteMelody(v, rng, melodyL, melodyR, beat);

        // A warm room around the melody and a softer one around the pads; both circular.
        var roomL = new Reverb(Rate, 1.3, 0.84, 0.35);
        var roomR = new Reverb(Rate, 1.3, 0.84, 0.35, spread: 23);
        var wetL = Mix.Circular(melodyL, roomL.Process);
        var wetR = Mix.Circular(melodyR, roomR.Process);
        var padRoomL = new Reverb(Rate, 1.1, 0.8, 0.5, spread: 7);
        var padRoomR = new Reverb(Rate, 1.1, 0.8, 0.5, spread: 31);
        var padWetL = Mix.Circular(left, padRoomL.Process);
        var padWetR = Mix.Circular(right, padRoomR.Process);
        var lpL = Biquad.LowPass(Rate, 3200);
        var lpR = Biquad.LowPass(Rate, 3200);
        var padL = Mix.Circular(left, lpL.Process);
        var padR = Mix.Circular(right, lpR.Process);
        for (int i = 0; i < n; i++)
        {
            left[i] = padL[i] + 0.35 * padWetL[i] + melodyL[i] + 0.45 * wetL[i];
            right[i] = padR[i] + 0.35 * padWetR[i] + melodyR[i] + 0.45 * wetR[i];
        }

        Mix.Normalize(Peak, left, right);
        return Wav.Encode(Rate, left, right);
    }

    // A sparse melody in C major pentatonic: chord tones on strong beats, stepwise notes between,
    // rests often; the first eight bars return at the end so the loop feels like a phrase.
    private static void WriteMelody(Voices v, Rng rng, double[] l, double[] r, double beat)
    {
        int[] scale = [72, 74, 76, 79, 81, 84, 86, 88];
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

            degree = Math.Clamp(degree + rng.Int(-2, 3), 0, scale.Length - 1);
            motif.Add((b, degree, strong ? 1.0 : 0.5));
        }

        for (int phrase = 0; phrase < 80 / 32 + 1; phrase++)
        {
            foreach (var (b, d, len) in motif)
            {
                double at = phrase * 32 + b;
                if (at >= 80)
                {
                    break;
                }

                // The middle phrase answers a step higher.
                int deg = phrase == 1 ? Math.Min(scale.Length - 1, d + 1) : d;
                double f = Mix.MidiToHz(scale[deg]);
                double pan = 0.5 + 0.3 * Math.Sin(at * 0.7);
                double amp = 0.3 * (b % 2 == 0 ? 1 : 0.75);
                v.Mallet(l, at * beat, f, amp * (1 - pan) * 2, 0.5 * len + 0.2, wrap: true, bright: 0.6);
                v.Mallet(r, at * beat, f, amp * pan * 2, 0.5 * len + 0.2, wrap: true, bright: 0.6);
            }
        }
    }
}
