/*
 * Builds a stereo loop of 40 seconds and returns it as encoded WAV bytes. Each channel gets its
 * own noise, filtered once for wind and once for leaves and shaped by slow sines; the bird calls
 * are then added on top. Levelling comes last and scales both channels by one factor, which keeps
 * the stereo balance.
 */
using Quillet.Art.Painting;

namespace Quillet.Art.Audio;

/// <summary>
/// The forest loop: wind in leaves (filtered noise that breathes with slow swells) and sparse
/// distant birds. Noise repeats with the loop and filters run over it twice, so the join is seamless.
/// </summary>
internal static class AmbientComposer
{
    internal const int Rate = 32000;
    internal const double Seconds = 40;
    internal const double Peak = 0.45;

    internal static byte[] Make()
    {
        int n = (int)(Seconds * Rate);
        var channels = new double[2][];
        for (int c = 0; c < 2; c++)
        {
            var rng = new Rng("forest", c);
            var noise = new double[n];
            for (int i = 0; i < n; i++)
            {
                noise[i] = rng.Signed();
            }

            // A filter carries state from sample to sample, so each channel and each band needs a
            // new one.
            var low = Biquad.LowPass(Rate, 420, 0.6);
            var wind = Mix.Circular(noise, low.Process);
            var band = Biquad.BandPass(Rate, 2400, 0.8);
            var leaves = Mix.Circular(noise, band.Process);
            var mix = new double[n];
            for (int i = 0; i < n; i++)
            {
                double t = i / (double)Rate, p = t / Seconds * 2 * Math.PI;

                // Swell periods divide the loop length, so the modulation also joins.
                double swell = 0.55 + 0.25 * Math.Sin(p * 3 + c) + 0.15 * Math.Sin(p * 7 + 1.3 * c) + 0.05 * Math.Sin(p * 13);
                // The negative half of the sine is cut to 0, so between gusts the leaves fall back
                // to the steady 0.06 below.
                double gust = Math.Max(0, Math.Sin(p * 5 + 0.4 + c * 0.2));
                mix[i] = 1.6 * wind[i] * swell + 0.45 * leaves[i] * (0.06 + gust * gust * swell);
            }

            channels[c] = mix;
        }

        AddBirds(channels);
        Mix.Normalize(Peak, channels);
        return Wav.Encode(Rate, channels);
    }

    /// <summary>
    /// Both channels receive the same note, split by pan. The random values are drawn in call
    /// order, so adding a call in the middle changes the ones after it.
    /// </summary>
    private static void AddBirds(double[][] channels)
    {
        var rng = new Rng("birds");
        int n = channels[0].Length;
        double[] calls = [2.5, 7.8, 9.1, 15.4, 21.0, 22.3, 28.6, 34.2, 36.9];
        foreach (double at in calls)
        {
            int kind = rng.Int(0, 3);
            double pan = rng.Range(0.15f, 0.85f), amp = rng.Range(0.14f, 0.22f), baseF = rng.Range(2600, 4200);
            int notes = kind == 0 ? 3 : kind == 1 ? 2 : 5;
            for (int k = 0; k < notes; k++)
            {
                double start = at + k * (kind == 2 ? 0.09 : 0.16), len = kind == 2 ? 0.06 : 0.12;
                int s0 = (int)(start * Rate), sn = (int)(len * Rate);
                double phase = 0;
                for (int i = 0; i < sn; i++)
                {
                    double p = i / (double)sn;
                    // Kind 1 falls from 1.25 to 0.9 times the base pitch; the others rise from
                    // 0.85 to 1.25 and return. A 38 Hz wobble of 180 Hz either way is added.
                    double f = baseF * (kind == 1 ? 1.25 - 0.35 * p : 0.85 + 0.4 * Math.Sin(Math.PI * p)) + 180 * Math.Sin(2 * Math.PI * 38 * i / Rate);
                    // Summing the phase keeps the wave continuous while the pitch moves.
                    phase += 2 * Math.PI * f / Rate;
                    double v = amp * Math.Sin(Math.PI * p) * Math.Sin(Math.PI * p) * Math.Sin(phase);
                    int idx = (s0 + i) % n;
                    channels[0][idx] += v * (1 - pan);
                    channels[1][idx] += v * pan;
                }
            }
        }
    }
}
